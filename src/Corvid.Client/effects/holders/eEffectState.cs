namespace GameEffects;

/// <summary>How far a long-lived effect is on its way to sleep.</summary>
public enum eEffectState
{
    eAwaken,
    eWaitingSleep,
    eGoingtoSleep,
    eSleeping,
}
