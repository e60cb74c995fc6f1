namespace CorvidEngine.Inputs;

/// <summary>Which of a row of buttons are held, and which went down or up in this frame.</summary>
internal sealed class ButtonStates(int count)
{
    public bool[] Held { get; } = new bool[count];
    public bool[] Pressed { get; } = new bool[count];
    public bool[] Released { get; } = new bool[count];

    public void BeginFrame()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
    }

    public void Set(int button, bool isDown)
    {
        if (Held[button] != isDown)
            (isDown ? Pressed : Released)[button] = true;
        Held[button] = isDown;
    }

    public void ReleaseAll()
    {
        for (int button = 0; button < count; button++)
            Set(button, false);
    }
}
