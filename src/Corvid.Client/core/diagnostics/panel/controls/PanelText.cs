using CorvidEngine.UI;

/// <summary>A line of text on a developer panel page, which the page's buttons change. It is drawn on a dark box, and not at all while empty.</summary>
public sealed class PanelText(string content = "")
{
    public string Content { get; set; } = content;

    public Color Color { get; set; } = Color.White;

    public void Draw()
    {
        if (Content.Length > 0)
            Overlay.Box(Content, Color);
    }
}
