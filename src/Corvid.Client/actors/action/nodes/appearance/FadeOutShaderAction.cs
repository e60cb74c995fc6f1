namespace ActionSystem;

/// <summary>Fades the creature out, and waits for it.</summary>
[Node(ActionType.FadeOutShader)]
public sealed class FadeOutShaderAction : TimedAction
{
    /// <summary>In milliseconds.</summary>
    public Slot<int> Duration => new(this, 0);

    /// <summary>The seconds that this run waits from its start.</summary>
    public float durationTime => waitDuration;

    protected override float Begin()
    {
        float seconds = Duration.Value / 1000f;
        mCreature.OrNull()?.stateEffect.EnableFadeOut(seconds, false);
        return seconds;
    }
}
