namespace GameCore;

/// <summary>The kinds of sound that are muted and turned up separately. Scripts use these numbers.</summary>
public enum SoundGroupType
{
    eMusic,
    eSound,
    eSoundPreload,
    eSound3D,

    /// <summary>It has no group.</summary>
    eSoundSingle,
}
