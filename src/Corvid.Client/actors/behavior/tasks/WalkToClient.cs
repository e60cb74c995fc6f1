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
    private float MoveSpeed;
    private float AnimtorSpeed = 1f;

    /// <summary>When the move was last reported, by the game clock.</summary>
    private float LastSyncTime;

    /// <summary>The point walked to, and its x and z.</summary>
    private Vector3 NextPos;
    private Vector2 NextPos2D;

    protected override void OnAwake()
    {
        _creature = GetComponent<Creature>();
        if (!_creature.IsAlive())
            return;

        MoveSpeed = _creature.MoveSpeed;
        if (TurnSpeed <= 0f)
            TurnSpeed = _creature.TurnSpeed;
        AnimtorSpeed = Maths.Clamp(MoveSpeed / _creature.DefaultMoveSpeed, MinAnimtorSpeed, MaxAnimtorSpeed);
        _creature.SetMoveSpeedChangeCallback(OnMoveSpeedChanged);
    }

    protected override void OnStart()
    {
        // Each walk listens again: the end of the one before let go of the listener.
        _creature.OrNull()?.SetMoveSpeedChangeCallback(OnMoveSpeedChanged);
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
            _creature.SetAnimatorSpeed(AnimtorSpeed);
        else
            _creature.RunAnimator(WalkanimationID, false, AnimtorSpeed);
    }

    protected override TreeStatus OnUpdate()
    {
        if (_path is null || !_creature.IsAlive())
            return TreeStatus.Failure;

        Vector3 current = Transform.Position;
        Vector2 position = Vector2.MoveTowards(new(current.X, current.Z), NextPos2D, MoveSpeed * Time.Delta);
        if ((NextPos2D - position).SqrMagnitude < ArrivalSqrDistance)
        {
            Transform.Position = NextPos;
            return TakeNextPoint(_creature, NextPos) ? TreeStatus.Running : TreeStatus.Success;
        }

        Transform.Position = OnGround(_creature, position.X, position.Y);
        if (SyncTime > 0f && Time.Now - LastSyncTime > SyncTime)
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

        NextPos = OnGround(creature, node.x, node.z);
        NextPos2D = new Vector2(NextPos.X, NextPos.Z);
        creature.FaceToXZ(NextPos.X, NextPos.Z, TurnSpeed);
        Report(creature, from);
        return true;
    }

    private void Report(Creature creature, Vector3 from)
    {
        creature.SendMoveToServer(from, NextPos, false);
        LastSyncTime = Time.Now;
    }

    private void OnMoveSpeedChanged(float speed)
    {
        if (!_creature.IsAlive())
            return;

        AnimtorSpeed = MathF.Min(speed / _creature.DefaultMoveSpeed, MaxAnimtorSpeed);
        _creature.SetAnimatorSpeed(AnimtorSpeed);
    }
}
