using AStarPathFinder;
using ConfigData;
using CorvidEngine.Tweening;

namespace GameLogic;

/// <summary>An entity that has a speed, moves by tweens and turns smoothly. While it moves it is kept on the ground.</summary>
public abstract partial class MovableSceneObject : SceneObject
{
    private Tween? _moveTween;
    private Vector3 _moveTweenTarget;
    private MoveSpeedChangeCallback? _onSpeedChange;

    public delegate void MoveSpeedChangeCallback(float speed);

    /// <summary>Metres a second.</summary>
    public float MoveSpeed
    {
        get;
        set
        {
            field = value;
            _onSpeedChange?.Invoke(value);
        }
    } = EntityDefines.DEFAULT_MOVESPEED;

    /// <summary>The speed that its walk animation was made for.</summary>
    public float DefaultMoveSpeed { get; set; } = 5f;
    public virtual bool IsMoving { get; set; }
    public bool HasMoveTween => _moveTween is not null;

    /// <summary>The path for the walk task of a behaviour tree, set by whoever starts that tree.</summary>
    public APath? mWaypath { get; set; }

    /// <summary>Set by sinking: it then stays off the ground for the rest of its life.</summary>
    public bool mIsPosYLocked { get; protected set; }

    public override bool StateIsMoving() => IsMoving;

    /// <summary>There is one listener at most.</summary>
    public void SetMoveSpeedChangeCallback(MoveSpeedChangeCallback? callback) => _onSpeedChange = callback;

    public override void OnMoveSpeedChange(int new_value, int old_value) =>
        MoveSpeed = new_value * EntityDefines.CMETER_TO_METER;

    public void SetOnGround(bool flag)
    {
        if (!mIsPosYLocked)
            mIsOnGround = flag;
    }

    public virtual void StartMoveTween(Vector3 target, Ease ease, float moveSpeed, bool isOnGround)
    {
        StopMovement();
        _moveTweenTarget = target;
        SetOnGround(isOnGround);
        Run(CreateMoveTween(target, moveSpeed).SetSpeedBased(), ease);
    }

    public void StartJumpTween(
        Vector3 target,
        float JumpPower,
        int JumpTimes,
        Ease ease,
        float moveSpeed,
        bool forceGround
    )
    {
        EndMoveTween(snapToTarget: false);
        _moveTweenTarget = target;
        float duration = Vector3.Distance(Transform.Position, target) / moveSpeed;
        if (duration is not > float.Epsilon)
            return;

        if (forceGround)
        {
            SetOnGround(true);
            DetectGround(target.X, target.Z, out target.Y);
        }
        Run(Transform.TweenJump(target, JumpPower, JumpTimes, duration), ease);
    }

    public void StartSink(float SinkValue, Ease ease, float SinkSpeed)
    {
        StopMovement();
        mIsOnGround = false;
        mIsPosYLocked = true;
        Run(Transform.TweenLocalMoveY(Transform.Position.Y - SinkValue, SinkSpeed).SetSpeedBased(), ease);
    }

    /// <param name="snapToTarget">Puts it at the tween's target, unless it is nearly there.</param>
    public void EndMoveTween(bool snapToTarget)
    {
        if (_moveTween is null)
            return;

        _moveTween.Kill();
        if (snapToTarget && Distance2DSqr(_moveTweenTarget) > EntityDefines.EPSILON_SQR_LOOSE)
        {
            Transform.Position = _moveTweenTarget;
            DetectGround();
        }
        ResetMoveTween();
    }

    public void StopMovement()
    {
        _moveTween?.Kill();
        ResetMoveTween();
    }

    /// <summary>Forgets the tween without stopping it.</summary>
    public void ResetMoveTween()
    {
        _moveTween = null;
        IsMoving = false;
        SetOnGround(true);
    }

    protected virtual Tweener CreateMoveTween(Vector3 target, float speed) => Transform.TweenLocalMove(target, speed);

    protected override void OnLateFrame()
    {
        TurnTowardsTarget();
        if (IsMoving && mIsOnGround)
            DetectGround();
    }

    protected override void OnDestroyed()
    {
        _moveTween?.Kill();
        _moveTween = null;
        base.OnDestroyed();
    }

    private void Run(Tween tween, Ease ease)
    {
        _moveTween = tween.SetEase(ease).OnComplete(ResetMoveTween);
        IsMoving = true;
    }
}
