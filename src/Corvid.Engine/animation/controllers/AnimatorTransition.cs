namespace CorvidEngine.Animation;

/// <summary>A way into another state, as it is written. With neither conditions nor an exit time, it is taken when the clip ends.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The <see cref="To"/> that leaves the present sub-machine.</summary>
    public const string Exit = "exit";

    /// <summary>The name of a state or a sub-machine.</summary>
    public string To = "";

    /// <summary>Conditions that must all hold, such as "go, !tired, id == 3, speed > 0.5".</summary>
    public string When = "";

    /// <summary>The share of the clip that must have played; negative for none.</summary>
    public float ExitTime = -1f;

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade = 0.1f;

    /// <summary>Whether an any-state transition also restarts the state that it leads to.</summary>
    public bool CanRestart;
}
