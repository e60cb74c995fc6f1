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
}
