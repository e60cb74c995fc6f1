using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The base of the small texts that HUD templates are put together from.</summary>
public class CSGUIHUDText : RectBehaviour
{
    public float TextWidth;
    public Color BaseColor = Color.White;

    public Dictionary<char, Dictionary<char, float>>? mKerning { get; private set; }

    public virtual void Initialize(Dictionary<char, Dictionary<char, float>>? k) => mKerning = k;

    public virtual void SetText(string text) { }

    public virtual void SetColor(Color color) { }
}
