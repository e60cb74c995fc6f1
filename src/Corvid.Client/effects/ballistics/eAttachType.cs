namespace GameEffects;

/// <summary>What of an attachment lags behind its creature.</summary>
public enum eAttachType
{
    eBase,
    eDampAll,
    eDampTranslate,
    eDampRotation,
}
