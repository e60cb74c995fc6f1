/*
 * Scales a throw by a factor taken from the creature's weight. OnStart passes the scaled height
 * and time to a flow component on the creature's object, and OnUpdate waits until that component
 * is no longer flowing.
 */
using ActorSystem;
using ConfigData;
using CorvidEngine.Tweening;
using GameLogic;

namespace ActionSystem;

/// <summary>Knocks the creature's model into the air: the heavier it is, the lower and the shorter.</summary>
[Node(ActionType.AddFlowForce)]
public sealed class AddFlowForceAction : Action
{
    public float JumpHeight = 1.5f;
    public float LandingY = 0.2f;
    public Ease UpEase;
    public Ease DownEase;
    public float UpTimePercent;
    public int FlowAnimationID;
    public int LandAnimationID;

    private const int MaxWeight = 100;
    private const float LowestThrow = 0.25f;

    private DOCreatureFlow? mDOCreatureFlow;

    public Slot<float> JumpTime => new(this, 0);

    public override void OnRecycle()
    {
        base.OnRecycle();
        mDOCreatureFlow = null;
    }

    protected override void OnStart()
    {
        // Cleared before the early returns, so that OnUpdate can't wait on the flow of an earlier
        // start.
        mDOCreatureFlow = null;
        if (mCreature is not { } creature)
            return;

        float lightness = EntityDefines.EntityWeightPower(creature, MaxWeight);
        // With the default height of 1.5, a factor of 0.1 gives 0.15, which is under 0.25, so no
        // throw starts.
        if (lightness * JumpHeight < LowestThrow)
            return;

        mDOCreatureFlow = creature.GameObject.GetOrAddComponent<DOCreatureFlow>();
        mDOCreatureFlow.m_TweenTarget = creature.ModelRoot;
        mDOCreatureFlow.m_AnimatorTarget = creature;
        mDOCreatureFlow.StartTween(
            lightness * JumpHeight,
            lightness * JumpTime.Value,
            LandingY,
            UpEase,
            DownEase,
            UpTimePercent,
            FlowAnimationID,
            LandAnimationID
        );
    }

    protected override ActionStatus OnUpdate() => SuccessOnce(mDOCreatureFlow.OrNull() is not { IsFlowing: true });
}
