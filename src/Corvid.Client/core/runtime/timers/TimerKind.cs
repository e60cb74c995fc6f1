namespace Framework;

/// <summary>When a <see cref="TimerObject"/> calls back. All but the last also call when they end.</summary>
public enum TimerKind
{
    /// <summary>In every frame between its start and its end.</summary>
    Progress = 0,

    /// <summary>At an interval between its start and its end.</summary>
    Trigger = 1,

    /// <summary>Only at its end.</summary>
    Delay = 2,

    /// <summary>In every frame, until it is told that it is over.</summary>
    Tick = 3,
}
