namespace ActionSystem;

/// <summary>Burns the creature away, and waits for it.</summary>
[Node(ActionType.DissolveShader)]
public sealed class DissolveShaderAction : TimedAction
{
    public float Duration;
    public Color EdgeColor = Color.White;
    public float EdgeWidth = 0.2f;

    /// <summary>The seconds that this run waits from its start.</summary>
    public float durationTime => waitDuration;

    protected override float Begin()
    {
        mCreature.OrNull()?.stateEffect.EnableDissolve_Real(Duration, EdgeColor, EdgeWidth);
        return Duration;
    }
}
