using GameLogic;

namespace GameState.Command;

/// <summary>A walk of the main player that a cast has blocked. The player takes it up if it becomes free in time.</summary>
public sealed class TailCommand(eCommandType type, object? param0)
{
    public const float TIMEOUT = 0.5f;

    public readonly eCommandType type = type;

    /// <summary>For a walk, the boxed point to walk to.</summary>
    public readonly object? param0 = param0;

    /// <summary>Unscaled seconds after which taking it up does nothing.</summary>
    public readonly float duetimeout = Time.Unscaled + TIMEOUT;

    public bool Apply(Creature creature) =>
        Time.Unscaled <= duetimeout
        && type == eCommandType.eWalkCommand
        && param0 is Vector3 target
        && creature.Walk(target, Command.cWalkAnimationID);
}
