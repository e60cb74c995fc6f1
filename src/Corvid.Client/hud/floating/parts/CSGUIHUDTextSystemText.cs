using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A HUD text that is drawn with a font, which does its own kerning.</summary>
public sealed class CSGUIHUDTextSystemText : CSGUIHUDText
{
    public Text? mText;

    /// <summary>Its text does its own spacing.</summary>
    public override void Initialize(Dictionary<char, Dictionary<char, float>>? k) => FindOwnRect();

    public override void SetText(string text) => mText.OrNull()?.Content = text;

    public override void SetColor(Color color) => mText.OrNull()?.Color = color;
}
