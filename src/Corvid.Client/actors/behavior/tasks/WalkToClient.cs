using AStarPathFinder;
using CorvidEngine.Behaviours;
using GameLogic;

namespace ActorSystem.Tasks;

/// <summary>
/// Walks the creature along its current path and reports the moves to the server. It fails when there is nowhere to
/// go.
/// </summary>
public sealed class WalkToClient : TreeTask
{
    /// <summary>The seconds between reports on a straight stretch; 0 reports only the corners.</summary>
    public float SyncTime = 0.2f;

    /// <summary>0 takes the creature's own.</summary>
    public float TurnSpeed;
    public int WalkanimationID = 1;
    public float MinAnimtorSpeed = 0.01f;
    public float MaxAnimtorSpeed = 2f;

    private const float ArrivalSqrDistance = 0.0001f;

    private Creature? _creature;
    private APath? _path;
    private Vector3 _next;
    private float _moveSpeed;
    private float _animatorSpeed;
    private float _lastReportTime;

    protected override void OnAwake()
    {
        _creature = GetComponent<Creature>();
        if (!_creature.IsAlive())
            return;

        _moveSpeed = _creature.MoveSpeed;
        if (TurnSpeed <= 0f)
            TurnSpeed = _creature.TurnSpeed;
        _animatorSpeed = Maths.Clamp(_moveSpeed / _creature.DefaultMoveSpeed, MinAnimtorSpeed, MaxAnimtorSpeed);
        _creature.SetMoveSpeedChangeCallback(OnMoveSpeedChanged);
    }

    protected override void OnStart()
    {
        _path = _creature.OrNull()?.mWaypath;
        if (!_creature.IsAlive() || _path is null || !TakeNextPoint(_creature, _path.startPosition))
        {
            _path = null;
            return;
        }

        _creature.IsMoving = true;
        // Below 0 the creature walks on in whatever it plays.
        if (WalkanimationID < 0)
            return;

        if (_creature.CurrentAnimationID == WalkanimationID)
            _creature.SetAnimatorSpeed(_animatorSpeed);
        else
            _creature.RunAnimator(WalkanimationID, false, _animatorSpeed);
    }

    protected override TreeStatus OnUpdate()
    {
        if (_path is null || !_creature.IsAlive())
            return TreeStatus.Failure;

        Vector3 level = _next with { Y = Transform.Position.Y };
        Vector3 position = Vector3.MoveTowards(Transform.Position, level, _moveSpeed * Time.Delta);
        if ((level - position).SqrMagnitude < ArrivalSqrDistance)
        {
            Transform.Position = _next;
            return TakeNextPoint(_creature, _next) ? TreeStatus.Running : TreeStatus.Success;
        }

        Transform.Position = OnGround(_creature, position.X, position.Z);
        if (SyncTime > 0f && Time.Now - _lastReportTime > SyncTime)
            Report(_creature, Transform.Position);
        return TreeStatus.Running;
    }

    protected override void OnEnd() => _creature.OrNull()?.IsMoving = false;

    protected override void OnTreeComplete()
    {
        OnEnd();
        _creature.OrNull()?.SetMoveSpeedChangeCallback(null);
    }

    private Vector3 OnGround(Creature creature, float x, float z) =>
        new(x, creature.DetectGround(x, z, out float y) ? y : Transform.Position.Y, z);

    private bool TakeNextPoint(Creature creature, Vector3 from)
    {
        if (_path?.MoveToNextNode() is not { } node)
            return false;

        _next = OnGround(creature, node.x, node.z);
        creature.FaceToXZ(_next.X, _next.Z, TurnSpeed);
        Report(creature, from);
        return true;
    }

    private void Report(Creature creature, Vector3 from)
    {
        creature.SendMoveToServer(from, _next, false);
        _lastReportTime = Time.Now;
    }

    private void OnMoveSpeedChanged(float speed)
    {
        if (!_creature.IsAlive())
            return;

        _animatorSpeed = MathF.Min(speed / _creature.DefaultMoveSpeed, MaxAnimtorSpeed);
        _creature.SetAnimatorSpeed(_animatorSpeed);
    }
}
