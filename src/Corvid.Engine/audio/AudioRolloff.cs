namespace CorvidEngine.Audio;

/// <summary>How a sound fades between a source's least and greatest distance.</summary>
public enum AudioRolloff
{
    /// <summary>Half as loud at twice the distance, as in the open air.</summary>
    Logarithmic,
    Linear,
}
