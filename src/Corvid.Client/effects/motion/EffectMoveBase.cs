using System.Globalization;
using Common;
using CorvidEngine.Tweening;
using GameLogic;

namespace GameEffects;

/// <summary>
/// Carries an effect object along a course, or keeps it on a creature. A run ends in one of two callbacks, which by
/// default destroy the effect: a collision with its target, or a time-out without one.
/// </summary>
public abstract class EffectMoveBase : GameComponent
{
    /// <summary>Metres a second.</summary>
    public float Speed = 1f;

    /// <summary>Whether the effect faces along its flight or, when attached, turns with its creature.</summary>
    public bool IsRotated;

    /// <summary>The ballistics configuration and path taken; null for the kinds that a table's list makes.</summary>
    public EffectBallisticsConfig? mConfig;
    public EffectBallisticsPath? mPathConfig;

    /// <summary>The creature traced or followed.</summary>
    public CreaturePtr? mTarget;

    /// <summary>The last direction of travel, and where the effect was when its rotation was last brought up to date.</summary>
    public Vector3 mDir;
    public Vector3 LastPosition;

    /// <summary>Cleared by every run; nothing sets it, so an ending at the course's end always goes through.</summary>
    public bool IsOnCollided;

    /// <summary>Nothing reads it.</summary>
    public Vector3 Toward;

    /// <summary>Where a homing shot flies to: its target, or where that was last seen.</summary>
    public Vector3 mTracePosition;

    private OnCollision? _mOnCollision;
    private OnCollision? _mOnTimeout;

    public delegate void OnCollision(Vector3 position);

    public OnCollision? onCollision
    {
        get => _mOnCollision;
        set => _mOnCollision = value;
    }

    public OnCollision? onTimeout
    {
        get => _mOnTimeout;
        set => _mOnTimeout = value;
    }

    /// <summary>The effect object's transform, kept when the movement wakes.</summary>
    public Transform? mThisTransform { get; private set; }

    public bool SupportRotation
    {
        get => IsRotated;
        set => IsRotated = value;
    }

    public MoveStep mStep { get; protected set; }

    public virtual EffectMoveType ActionType => EffectMoveType.eEffectMoveBase;

    /// <summary>Whether it follows a creature.</summary>
    public virtual bool IsTracing => false;

    public bool HasCollisionEvent => IsTracing;
    public bool HasTimeoutEvent => true;

    public override void AwakeGameComponent()
    {
        mThisTransform = Transform;
        EnableGameComponent();
    }

    public override void EnableGameComponent()
    {
        Enabled = true;
        RegDefaultEndOfAction();
    }

    public override void DisableGameComponent()
    {
        Stop();
        (mTarget, onCollision, onTimeout, IsRotated) = (null, null, null, false);
    }

    /// <summary>Lets either ending destroy the effect, until a caller sets reactions of its own.</summary>
    public void RegDefaultEndOfAction() => onCollision = onTimeout = DefaultEndOfAction;

    /// <summary>Reads a table's parameter list, whose first entry is the code.</summary>
    public virtual void SetParams(IReadOnlyList<int> args) { }

    public virtual void SetPositions(Vector3 StartPoint, Vector3 EndPoint) { }

    /// <summary>An invalid handle changes nothing.</summary>
    public virtual void SetTracing(CreaturePtr? t)
    {
        if (t?.Object is not { } creature)
            return;

        mTarget = t;
        if (creature.ThisCollider.IsAlive())
            mTracePosition = creature.GetHitMassCenter();
    }

    /// <summary>Spreads this shot as one of a group of at least two.</summary>
    public virtual void AcceptGroup(int index, int count) { }

    /// <summary>Takes one of a configuration's paths.</summary>
    public virtual void Accept(EffectBallisticsConfig config, int index)
    {
        (mConfig, mPathConfig) = (config, config.PickPath(index));
        IsRotated = mPathConfig.IsRotated;
    }

    public virtual void Run() { }

    public void Stop()
    {
        (mStep, Enabled) = (MoveStep.eNone, false);
        Tweens.Kill(Transform);
    }

    public void EndOfAction(Vector3 pos, bool timeout)
    {
        Stop();
        if ((timeout ? onTimeout : onCollision) is { } callback)
            callback(pos);
        else
            DefaultEndOfAction(pos);
    }

    private void DefaultEndOfAction(Vector3 pos) => GetComponent<EffectObjectBase>().OrNull()?.DestroyEffect();

    // A flight whose tween is cut short by its switching off still ends, as a time-out where it stands, so whoever
    // waits for it hears. A move without a tween of its own, such as a beam, switches itself off as it goes.
    protected override void OnDisable()
    {
        if (Tweens.Kill(Transform) > 0 && mStep != MoveStep.eNone)
            EndOfAction(Transform.Position, timeout: true);
    }

    /// <summary>Whether a list is long enough; one that is not is a fault of the table, and is logged.</summary>
    protected bool HasEntries(IReadOnlyList<int> args, int count)
    {
        if (args.Count < count)
        {
            string format = IsTracing ? "trace SetParams error {0} {1}" : "move SetParams error {0} {1}";
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, format, args.Count, string.Join(',', args)));
        }
        return args.Count >= count;
    }

    /// <summary>Reads the list of a kind whose only parameter is the rotate flag.</summary>
    protected void ReadRotateFlag(IReadOnlyList<int> args) => IsRotated = HasEntries(args, 2) && args[1] != 0;

    protected void RunInit()
    {
        (mStep, IsOnCollided, Enabled) = (MoveStep.eTween, false, true);
        Tweens.Kill(Transform);
    }

    /// <summary>Begins a run at a point, unrotated.</summary>
    protected void RunFrom(Vector3 start)
    {
        RunInit();
        Transform.SetPositionAndRotation(LastPosition = start, Quaternion.Identity);
    }

    /// <summary>Faces a direction of travel, when the effect turns at all.</summary>
    protected void Face(Vector3 direction)
    {
        if (!IsRotated)
            return;

        mDir = direction;
        if (mDir != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(mDir.Normalized);
    }

    /// <summary>Faces the way that it has come since the last call.</summary>
    protected virtual void UpdateRotation()
    {
        Face(Transform.Position - LastPosition);
        LastPosition = Transform.Position;
    }

    /// <summary>One frame of a shot that leaves its course for its target once some seconds have run out.</summary>
    protected void FlyThenTrace(ref float timePassed, float traceAfter)
    {
        if (mStep == MoveStep.eNone)
            return;

        UpdateRotation();
        if (mStep == MoveStep.eTrace)
        {
            UpdateTrace();
        }
        else if ((timePassed += Time.Delta) > traceAfter)
        {
            mStep = MoveStep.eTrace;
            Tweens.Kill(Transform);
        }
    }

    /// <summary>One homing step.</summary>
    protected void UpdateTrace()
    {
        Creature? target = mTarget?.Object is { } creature && creature.ThisCollider.IsAlive() ? creature : null;
        if (target is not null)
            mTracePosition = target.GetHitMassCenter();

        Vector3 position = Transform.Position = Vector3.MoveTowards(
            Transform.Position,
            mTracePosition,
            Speed * Time.Delta
        );
        float distance = Vector3.Distance(position, mTracePosition);
        // A target without a hit radius is hit at its very centre.
        if (
            target is null
                ? distance < EffectMoveConfig.DEFAULT_RANGE
                : distance == 0f || target.InHitMassRadius(distance)
        )
            EndOfAction(position, timeout: false);
    }
}
