namespace ActionSystem;

/// <summary>Leaps to a point in an arc, changing pose on the way.</summary>
[Node(ActionType.JumpToTarget)]
public sealed class JumpToTargetAction : Action
{
    public bool FaceToTarget = true;
    public float Gravity = -9.8f;

    private readonly Leap _leap = new();

    public Slot<Vector3> TargetPoint => new(this, 0);
    public Slot<List<int>> PoseIDs => new(this, 1);
    public Slot<bool> RandomPose => new(this, 2);
    public Slot<float> SwitchTime => new(this, 3);
    public Slot<float> ForwardSpeed => new(this, 4);

    /// <summary>Whether it goes back to the plain pose on landing.</summary>
    public Slot<bool> PlayEndAct => new(this, 5);

    /// <summary>The next jump pose: each of the list once in a random order, or the list in turn.</summary>
    public int GetPoseID() => _leap.GetPoseID(PoseIDs.Value, RandomPose.Value);

    protected override void OnStart()
    {
        if (mCreature is not { } creature)
            return;

        _leap.Reset(creature.actor);
        _leap.Start(
            creature,
            TargetPoint.Value,
            ForwardSpeed.Value,
            Gravity,
            FaceToTarget,
            PoseIDs.Value,
            RandomPose.Value
        );
    }

    protected override ActionStatus OnUpdate()
    {
        if (mCreature is not { } creature)
            return ActionStatus.Success;
        if (!_leap.Tick(creature.Transform, SwitchTime.Value))
            return ActionStatus.Running;

        if (PlayEndAct.Value)
            _leap.SetPose(0);
        return ActionStatus.Success;
    }
}
