using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The base of the small texts that HUD templates are put together from.</summary>
public class CSGUIHUDText : RectBehaviour
{
    public RectTransform? this_rectTransform;
    public RectTransform? parent_rectTranform;
    public float TextWidth;
    public Color BaseColor = Color.White;

    /// <summary>The spacing between pairs of characters, which <see cref="Initialize"/> keeps.</summary>
    public Dictionary<char, Dictionary<char, float>>? mKerning;

    public virtual void Initialize(Dictionary<char, Dictionary<char, float>>? k)
    {
        FindOwnRect();
        mKerning = k;
    }

    public virtual void SetText(string text) { }

    public virtual void SetColor(Color color) { }

    protected void FindOwnRect()
    {
        if (!this_rectTransform.IsAlive())
            this_rectTransform = RectTransform;
    }
}
