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
    private const float ReplanInterval = 0.3f;
    private const float StopShare = 0.8f;
    private const float HurryShare = 1.25f;
    private const float DawdlePace = 0.85f;
    private const float HurryPace = 1.55f;

    private readonly NavMeshPathEx mPath = new();
    private CreatureBase? _target;
    private float _speed = 3f;
    private float _minDistance = 2.4f;
    private bool _follow;
    private bool _isWaiting = true;
    private bool _startMove;
    private Vector2 _targetPosition;
    private float _timePass;

    public void SetSpeed(float speed)
    {
        if (speed == _speed)
            return;
        _speed = speed;
        if (_target.IsAlive())
            MoveToPosition(_target.Transform.Position);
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
        if (!_target.IsAlive())
            return;

        float distance = _target.Distance2D(Transform.Position);
        if (_isWaiting)
        {
            _isWaiting = distance <= _minDistance;
            return;
        }

        _timePass += Time.Delta;
        if (checkNow || _timePass > ReplanInterval)
        {
            _timePass = 0f;
            MoveToPosition(_target.Transform.Position);
        }
        if (_startMove)
            DoMove(
                _speed
                    * (
                        distance < _minDistance ? DawdlePace
                        : distance > _minDistance * HurryShare ? HurryPace
                        : 1f
                    )
            );
        if (distance < _minDistance * StopShare)
        {
            StopMove();
            _isWaiting = true;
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
            Transform.Position = MapHelper.GridPathOnDirection(
                end,
                approach,
                _minDistance * StopShare,
                out Vector3 beyond
            )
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
        Transform.LocalRotation = Quaternion.Euler(
            0f,
            TransformUtil.Axis2Angle(new Vector3(x, 0f, y) - Transform.Position),
            0f
        );

    protected override void OnFrame()
    {
        if (_follow)
            CheckState(checkNow: false);
    }

    private void DoMove(float speed)
    {
        Vector3 position = Transform.Position;
        if (!GridMap.Instance.DetectGround(position.X, position.Z, out float height))
            return;

        Vector2 next = Vector2.MoveTowards(new Vector2(position.X, position.Z), _targetPosition, speed * Time.Delta);
        bool atCorner = (next - _targetPosition).SqrMagnitude < EntityDefines.EPSILON_SQR;
        if (atCorner)
            next = _targetPosition;
        Transform.Position = new Vector3(next.X, height, next.Y);
        if (atCorner && !TakeNextCorner())
            StopMove();
    }

    private bool TakeNextCorner()
    {
        bool atEnd = mPath.MoveToNextNode(out Vector3 corner);
        if (atEnd)
            return false;
        _targetPosition = new Vector2(corner.X, corner.Z);
        FaceTo(corner.X, corner.Z);
        return true;
    }
}
