namespace GameState.Command;

/// <summary>Marks a command for those who look for it in a layer.</summary>
public enum eCommandTag
{
    eNone = 0,
    eChargeSkill = 1,
    eChannelSkill = 2,
    eTurn = 3,
    eHitFlow = 4,
    eHitReact = 5,
}
