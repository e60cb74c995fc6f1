using AStarPathFinder;
using ConfigData;
using CorvidEngine.Tweening;

namespace GameLogic;

/// <summary>An entity that has a speed, moves by tweens and turns smoothly. While it moves it is kept on the ground.</summary>
public abstract partial class MovableSceneObject : SceneObject
{
    /// <summary>The path for the walk task of a behaviour tree, set by whoever starts that tree.</summary>
    public APath? mWaypath;

    /// <summary>The speed that its walk animation was made for, in metres a second; the kinds set it from their rows.</summary>
    protected float _mDefaultMoveSpeed = 5f;

    /// <summary>Metres a second.</summary>
    protected float mMoveSpeed = EntityDefines.DEFAULT_MOVESPEED;
    protected MoveSpeedChangeCallback? mMoveSpeedChangeCallback;
    protected bool mIsMoving;
    protected Tween? mMoveTweener;
    protected Vector3 mMoveTweenTarget;

    /// <summary>Degrees a second.</summary>
    protected float mTurnSpeed = EntityDefines.DEFAULT_TURNSPEED;

    /// <summary>Set by sinking: nothing but the creature's recycle puts it back on the ground then.</summary>
    public bool mIsPosYLocked;

    public delegate void MoveSpeedChangeCallback(float speed);

    /// <summary>Metres a second.</summary>
    public float MoveSpeed
    {
        get => mMoveSpeed;
        set
        {
            mMoveSpeed = value;
            mMoveSpeedChangeCallback?.Invoke(value);
        }
    }

    /// <inheritdoc cref="_mDefaultMoveSpeed"/>
    public float DefaultMoveSpeed => _mDefaultMoveSpeed;

    public virtual bool IsMoving
    {
        get => mIsMoving;
        set => mIsMoving = value;
    }

    public bool HasMoveTween => mMoveTweener is not null;

    public override bool StateIsMoving() => IsMoving;

    /// <summary>There is one listener at most.</summary>
    public void SetMoveSpeedChangeCallback(MoveSpeedChangeCallback? callback) => mMoveSpeedChangeCallback = callback;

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
        mMoveTweenTarget = target;
        Run(CreateMoveTween(target, moveSpeed).SetSpeedBased(), ease, OnMoveTweenComplete);
        SetOnGround(isOnGround);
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
        StopMovement();
        mMoveTweenTarget = target;
        float duration = Vector3.Distance(Transform.Position, target) / moveSpeed;
        if (duration is not > float.Epsilon)
            return;

        if (forceGround)
        {
            SetOnGround(true);
            DetectGround(target.X, target.Z, out target.Y);
        }
        Run(Transform.TweenJump(target, JumpPower, JumpTimes, duration), ease, OnMoveTweenComplete);
    }

    public void StartSink(float SinkValue, Ease ease, float SinkSpeed)
    {
        StopMovement();
        mIsOnGround = false;
        mIsPosYLocked = true;
        Run(
            Transform.TweenLocalMoveY(Transform.Position.Y - SinkValue, SinkSpeed).SetSpeedBased(),
            ease,
            OnSinkTweenComplete
        );
    }

    /// <param name="snapToTarget">Puts it at the tween's target, unless it is nearly there.</param>
    public void EndMoveTween(bool snapToTarget)
    {
        if (mMoveTweener is null)
            return;

        mMoveTweener.Kill();
        if (snapToTarget && Distance2DSqr(mMoveTweenTarget) > EntityDefines.EPSILON_SQR_LOOSE)
        {
            Transform.Position = mMoveTweenTarget;
            DetectGround();
        }
        ResetMoveTween();
    }

    public void StopMovement()
    {
        mMoveTweener?.Kill();
        ResetMoveTween();
    }

    public void OnMoveTweenComplete() => ResetMoveTween();

    /// <summary>It stays off the ground, and its height stays locked.</summary>
    public void OnSinkTweenComplete()
    {
        mMoveTweener = null;
        IsMoving = false;
    }

    /// <summary>Forgets the tween without stopping it.</summary>
    public void ResetMoveTween()
    {
        mMoveTweener = null;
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
        mMoveTweener?.Kill();
        mMoveTweener = null;
        base.OnDestroyed();
    }

    // The tween is recycled once it dies, so it is let go of however it dies, unless a newer one has replaced it.
    private void Run(Tween tween, Ease ease, Action onComplete)
    {
        mMoveTweener = tween.SetEase(ease).OnComplete(onComplete).SetRecyclable();
        tween.OnKill(() =>
        {
            if (mMoveTweener == tween)
                mMoveTweener = null;
        });
        IsMoving = true;
    }
}
