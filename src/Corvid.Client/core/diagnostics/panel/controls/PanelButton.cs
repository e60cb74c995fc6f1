using CorvidEngine.UI;

/// <summary>A button of a developer panel page, drawn on the overlay. Its page registers what a click does.</summary>
public sealed class PanelButton(string text)
{
    public string Text { get; set; } = text;

    public event Action? Clicked;

    /// <summary>What a click on the drawn button does, for a test or a script.</summary>
    public void Click() => Clicked?.Invoke();

    public void Draw()
    {
        if (Overlay.Button(Text))
            Click();
    }
}
