namespace CorvidEngine.Rendering;

/// <summary>The channels that a draw may write.</summary>
[Flags]
public enum ColorChannels
{
    None = 0,
    A = 1,
    B = 2,
    G = 4,
    R = 8,
    Rgb = R | G | B,
    All = Rgb | A,
}
