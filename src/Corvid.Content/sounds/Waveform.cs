namespace Corvid.Content;

/// <summary>The shapes of a sound recipe's voices.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
