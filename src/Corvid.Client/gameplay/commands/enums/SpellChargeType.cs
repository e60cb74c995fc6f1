namespace GameState.Command;

/// <summary>How a charged cast builds up: stage by stage, or by powering up.</summary>
public enum SpellChargeType
{
    eCharge = 0,
    ePowerup = 1,
}
