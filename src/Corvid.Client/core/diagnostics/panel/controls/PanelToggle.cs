using CorvidEngine.UI;

/// <summary>A switch on a developer panel, drawn on the overlay.</summary>
public sealed class PanelToggle(string text, bool isOn = false)
{
    public string Text { get; set; } = text;

    public bool IsOn { get; private set; } = isOn;

    public event Action<bool>? ValueChanged;

    public void Set(bool isOn)
    {
        if (isOn == IsOn)
            return;
        IsOn = isOn;
        ValueChanged?.Invoke(isOn);
    }

    public void Draw() => Set(Overlay.Toggle(IsOn, Text));
}
