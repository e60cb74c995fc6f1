using CorvidEngine.UI;

/// <summary>A choice of one among a few options on a developer panel, drawn as a row of buttons.</summary>
public sealed class PanelChoice(params string[] options)
{
    public IReadOnlyList<string> Options { get; } = options;

    public int Value { get; private set; }

    public event Action<int>? ValueChanged;

    /// <summary>Values outside the options are refused.</summary>
    public void Choose(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Options.Count);
        if (value == Value)
            return;
        Value = value;
        ValueChanged?.Invoke(value);
    }

    public void Draw()
    {
        using Overlay.Group row = Overlay.Row();
        for (int index = 0; index < Options.Count; index++)
        {
            if (Overlay.Toggle(index == Value, Options[index]) && index != Value)
                Choose(index);
        }
    }
}
