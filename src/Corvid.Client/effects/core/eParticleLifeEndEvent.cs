namespace GameEffects;

/// <summary>What follows when an effect's particles have gone to sleep.</summary>
public enum eParticleLifeEndEvent
{
    /// <summary>The effect ends, and the table's lifetime does not apply.</summary>
    eNone,
    eDestroy,

    /// <summary>The owner's callback runs, and the effect stays asleep.</summary>
    eCustom,
}
