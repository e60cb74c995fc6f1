namespace Common;

/// <summary>Whether a <see cref="TweenBuilder"/> plays its tweens on from where they are, or from their start.</summary>
public enum eTweenPlayMode
{
    eOnce,
    eRestart,
}
