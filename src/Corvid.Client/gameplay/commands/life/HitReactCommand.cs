using ConfigData;

namespace GameState.Command;

/// <summary>Plays a creature's flinch, and plays it again for each further hit.</summary>
public sealed class HitReactCommand() : AnyCommand(eCommandType.eHitReactCommand)
{
    public static new HitReactCommand Create() => CommandPool.Spawn<HitReactCommand>(eCommandType.eHitReactCommand);

    public override bool OnCommandEvent(eCommandEvent eventType, int paramID)
    {
        if (eventType == eCommandEvent.eHitRecat)
            mCreature.DOHitReactAnimation(false);
        return true;
    }
}
