using CorvidEngine.UI;

/// <summary>A line of text on a developer panel page, which the page's buttons change.</summary>
public sealed class PanelText(string content = "")
{
    public string Content { get; set; } = content;

    public Color Color { get; set; } = Color.White;

    public void Draw() => Overlay.Label(Content, Color);
}
