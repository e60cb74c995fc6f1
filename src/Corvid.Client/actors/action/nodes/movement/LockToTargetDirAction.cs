using CorvidEngine.Rendering;

namespace ActionSystem;

/// <summary>Turns the creature on the spot to its target direction.</summary>
[Node(ActionType.LockToTargetDir)]
public sealed class LockToTargetDirAction : Action
{
    public int TurnLeftAnim;
    public int TurnRightAnim;
    public int IdleAnim;
    public int TurnOnceAnimAngle = 30;
    public int TurnTwiceAnimAngle = 120;

    private TurnInPlace _turn;

    public int mSecondTurnID => _turn.mSecondTurnID;
    public float mSecondTurnTime => _turn.mSecondTurnTime;

    protected override void OnStart()
    {
        if (mCreature is { } creature)
            _turn = new(creature, TurnLeftAnim, TurnRightAnim, IdleAnim, TurnOnceAnimAngle, TurnTwiceAnimAngle);
    }

    protected override ActionStatus OnUpdate() => SuccessOnce(mCreature is not { } creature || _turn.Tick(creature));

    /// <summary>For inspection: the creature's yaw in yellow and the one it turns to in red, one and a half hit radii long.</summary>
    public override void OnDrawGizmos()
    {
        if (mCreature is not { } creature)
            return;
        Vector3 from = creature.Transform.Position;
        float length = creature.mRadiusForSkillCollision * 1.5f;
        DebugDraw.Line(from, from + Along(creature.Dir) * length, Color.Yellow);
        DebugDraw.Line(from, from + Along(creature.TargetDir) * length, Color.Red);
    }

    private static Vector3 Along(float yaw) => Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
}
