namespace CorvidEngine.Inputs;

/// <summary>A finger on the screen, in pixels from the bottom left. It is listed up to the frame in which it lifts.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool HasLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
