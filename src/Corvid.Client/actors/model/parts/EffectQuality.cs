namespace ActorSystem;

/// <summary>How rich the effects of a model may be.</summary>
public enum EffectQuality
{
    eNone,
    eLow,
    eMid,
    eHigh,
}
