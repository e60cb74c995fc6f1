namespace ActionSystem;

/// <summary>Lets the creature materialise behind a glowing edge, and waits for it.</summary>
[Node(ActionType.ReappearShader)]
public sealed class ReappearShaderAction : Action
{
    public float Duration;
    public Color EdgeColor = Color.White;
    public float EdgeWidth = 0.2f;

    private float mTimePass;

    protected override void OnStart()
    {
        mTimePass = 0f;
        mCreature.OrNull()?.stateEffect.EnableReappear(Duration, EdgeColor, EdgeWidth);
    }

    protected override ActionStatus OnUpdate() => SuccessOnce((mTimePass += Time.Delta) > Duration);
}
