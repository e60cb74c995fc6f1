/*
 * Runs the follower's chase as a two-state machine that OnFrame drives while following is enabled.
 * CheckState picks the state by distance, has MoveToPosition plan the path anew at intervals, and
 * lets DoMove step along it corner by corner. The path, the current corner and _startMove carry
 * the walk from frame to frame, so a plan has to come before a step. Init must have set the actor
 * and the transforms first.
 */
using AStarPathFinder;
using ConfigData;
using CorvidEngine.Navigation;
using CorvidEngine.Tweening;
using GameState.Command;
using Helpers;

namespace GameLogic;

// It waits while its target is within the radius, and then walks the nav mesh after it, faster the further behind it is.
public sealed partial class ClientCreature
{
    /// <summary>
    /// With a radius of 2, Init makes it set off beyond 2, stop within 1.6 and hurry beyond 2.5.
    /// The gap between 1.6 and 2 keeps it from switching state back and forth at one distance.
    /// </summary>
    private const float StopShare = 0.8f;
    private const float HurryShare = 1.25f;
    private const float DawdlePace = 0.85f;
    private const float HurryPace = 1.55f;

    public enum FollowState
    {
        stateWait = 0,
        stateFollow = 1,
    }

    private readonly NavMeshPathEx mPath = new();
    private CreatureBase? _target;
    private Transform? _targetTrans;
    private float _speed = 3f;

    /// <summary>The speed of this frame, which depends on how far behind it is.</summary>
    private float _useSpeed;
    private float _distance = 2f;
    private float _minDistance = 2.4f;
    private float _maxDistance = 2.5f;
    private float _deltaDetectTime = 0.3f;
    private bool _follow;
    private FollowState _followState = FollowState.stateWait;
    private bool _startMove;
    /// <summary>
    /// The corner it is walking to; Y holds the world z.
    /// </summary>
    private Vector2 _targetPosition;
    private float _timePass;

    public void SetSpeed(float speed)
    {
        if (speed == _speed)
            return;
        _speed = speed;
        if (_targetTrans.IsAlive())
            MoveToPosition(_targetTrans.Position);
    }

    public void EnableFollow(bool follow)
    {
        _follow = follow;
        if (follow)
            CheckState(checkNow: true);
        else
            StopMove();
    }

    public void CheckState(bool checkNow)
    {
        if (!_target.IsAlive() || !_targetTrans.IsAlive())
            return;

        float distance = _target.Distance2D(_this_transform.Position);
        if (_followState == FollowState.stateWait)
        {
            if (distance > _minDistance)
                _followState = FollowState.stateFollow;
            // Setting off only changes the state; planning and walking begin with the next call.
            return;
        }

        _timePass += Time.Delta;
        if (checkNow || _timePass > _deltaDetectTime)
        {
            _timePass = 0f;
            MoveToPosition(_targetTrans.Position);
        }
        // At speed 3 and radius 2, it goes 2.55 when 1.8 behind, 3 when 2.2 behind and 4.65 when 3
        // behind.
        _useSpeed =
            distance < _minDistance ? _speed * DawdlePace
            : distance > _maxDistance ? _speed * HurryPace
            : _speed;
        if (_startMove)
            DoMove();
        if (distance < _distance)
        {
            StopMove();
            _followState = FollowState.stateWait;
        }
    }

    /// <summary>Where there is no way, it is put down just beyond the place.</summary>
    public void MoveToPosition(Vector3 end)
    {
        Tweens.Kill(Transform);
        _startMove = false;
        MapHelper.FindPath(Transform.Position, end, mPath);
        if (mPath.Status != NavPathStatus.Complete)
        {
            Vector3 approach = (end - Transform.Position).Normalized;
            Transform.Position = MapHelper.GridPathOnDirection(end, approach, _distance, out Vector3 beyond)
                ? beyond
                : end;
            FaceTo(_targetPosition.X, _targetPosition.Y);
            StopMove();
        }
        else if (TakeNextCorner())
        {
            _actor.RunAnimator(Command.cWalkAnimationID, false, 1f);
            _startMove = true;
        }
    }

    public void StopMove()
    {
        _startMove = false;
        _actor.RunAnimator(Command.cIdleAnimationID, false, 1f);
    }

    /// <param name="y">The world z of the point.</param>
    public void FaceTo(float x, float y) =>
        Transform.LocalRotation = Quaternion.Euler(0f, Axis2Angle(new Vector3(x, 0f, y) - Transform.Position), 0f);

    /// <summary>The yaw in degrees of a direction, from +z towards +x.</summary>
    public float Axis2Angle(Vector3 dir) => MathF.Atan2(dir.X, dir.Z) * 57.29578f;

    protected override void OnFrame()
    {
        if (_follow)
            CheckState(checkNow: false);
    }

    private void DoMove()
    {
        Vector3 position = Transform.Position;
        // Without ground under it the body stays put, and the step is tried again next frame.
        if (!GridMap.Instance().DetectGround(position.X, position.Z, out float height))
            return;

        Vector2 next = Vector2.MoveTowards(
            new Vector2(position.X, position.Z),
            _targetPosition,
            _useSpeed * Time.Delta
        );
        bool atCorner = (next - _targetPosition).SqrMagnitude < EntityDefines.EPSILON_SQR;
        if (atCorner)
            next = _targetPosition;
        Transform.Position = new Vector3(next.X, height, next.Y);
        // Running out of corners stops the walk but not the chase: the state stays at following,
        // so the next plan can start it again.
        if (atCorner && !TakeNextCorner())
            StopMove();
    }

    private bool TakeNextCorner()
    {
        // True from MoveToNextNode means the path is used up, so this method returns the opposite:
        // whether there is a corner to walk to.
        bool atEnd = mPath.MoveToNextNode(out Vector3 corner);
        if (atEnd)
            return false;
        _targetPosition = new Vector2(corner.X, corner.Z);
        FaceTo(corner.X, corner.Z);
        return true;
    }
}
