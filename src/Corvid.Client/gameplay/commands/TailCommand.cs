using GameLogic;

namespace GameState.Command;

/// <summary>A walk of the main player that a cast has blocked. The player takes it up if it becomes free in time.</summary>
public sealed class TailCommand(eCommandType type, object? param0)
{
    public const float TIMEOUT = 0.5f;

    private readonly float _dueTime = Time.Unscaled + TIMEOUT;

    public bool Apply(Creature creature) =>
        Time.Unscaled <= _dueTime
        && type == eCommandType.eWalkCommand
        && param0 is Vector3 target
        && creature.Walk(target, Command.cWalkAnimationID);
}
