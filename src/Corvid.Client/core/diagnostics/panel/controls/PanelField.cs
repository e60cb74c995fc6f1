using CorvidEngine.UI;

/// <summary>A field of typed text on a developer panel, drawn on the overlay.</summary>
public sealed class PanelField(string text = "")
{
    public string Text { get; set; } = text;

    public void Draw() => Text = Overlay.TextField(Text);
}
