using ActionSystem;
using CorvidEngine.Behaviours;
using GameLogic;

namespace ActorSystem.Tasks;

/// <summary>Leaps to a point in an arc, changing pose on the way, and always ends in the plain pose.</summary>
public sealed class JumpToTarget : TreeTask
{
    public Variable<Vector3> TargetPoint = Vector3.Zero;
    public Variable<List<int>?> PoseIDs = new(null);
    public Variable<bool> RandomPose = false;
    public Variable<float> SwitchTime = 0f;
    public Variable<float> ForwardSpeed = 0f;

    /// <summary>Trees may set it, but it has no effect.</summary>
    public Variable<bool> PlayEndAct = false;
    public bool FaceToTarget = true;
    public float Gravity = -9.8f;

    private readonly Leap _leap = new();
    private Creature? _creature;

    protected override void OnAwake()
    {
        _creature = GetComponent<Creature>();
        _leap.Reset(GetComponent<Actor>());
    }

    protected override void OnStart()
    {
        if (_creature.IsAlive())
            _leap.Start(
                _creature,
                TargetPoint.Value,
                ForwardSpeed.Value,
                Gravity,
                FaceToTarget,
                PoseIDs.Value,
                RandomPose.Value
            );
    }

    protected override TreeStatus OnUpdate() =>
        _creature.IsAlive() && !_leap.Tick(Transform, SwitchTime.Value) ? TreeStatus.Running : TreeStatus.Success;

    protected override void OnEnd() => _leap.SetPose(0);
}
