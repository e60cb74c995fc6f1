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

    private Vector3 _lastPosition;

    public delegate void OnCollision(Vector3 position);

    public OnCollision? onCollision { get; set; }
    public OnCollision? onTimeout { get; set; }

    public bool SupportRotation
    {
        get => IsRotated;
        set => IsRotated = value;
    }

    public MoveStep Step { get; protected set; }

    public virtual EffectMoveType ActionType => EffectMoveType.eEffectMoveBase;

    /// <summary>Whether it follows a creature.</summary>
    public virtual bool IsTracing => false;

    public bool HasCollisionEvent => IsTracing;
    public bool HasTimeoutEvent => true;

    protected CreaturePtr? Target { get; set; }

    /// <summary>Where a homing shot flies to: its target, or where that was last seen.</summary>
    protected Vector3 TracePosition { get; set; }

    public override void EnableGameComponent() => (Enabled, onCollision, onTimeout) = (true, null, null);

    public override void DisableGameComponent()
    {
        Stop();
        (Target, onCollision, onTimeout, IsRotated) = (null, null, null, false);
    }

    /// <summary>Reads a table's parameter list, whose first entry is the code.</summary>
    public virtual void SetParams(IReadOnlyList<int> args) { }

    public virtual void SetPositions(Vector3 StartPoint, Vector3 EndPoint) { }

    /// <summary>An invalid handle changes nothing.</summary>
    public virtual void SetTracing(CreaturePtr? t)
    {
        if (t?.Object is not { } creature)
            return;

        Target = t;
        if (creature.ThisCollider.IsAlive())
            TracePosition = creature.GetHitMassCenter();
    }

    /// <summary>Spreads this shot as one of a group of at least two.</summary>
    public virtual void AcceptGroup(int index, int count) { }

    /// <summary>Takes one of a configuration's paths.</summary>
    public virtual void Accept(EffectBallisticsConfig config, int index) =>
        IsRotated = config.PickPath(index).IsRotated;

    public virtual void Run() { }

    public void Stop()
    {
        (Step, Enabled) = (MoveStep.eNone, false);
        Tweens.Kill(Transform);
    }

    public void EndOfAction(Vector3 pos, bool timeout)
    {
        Stop();
        if ((timeout ? onTimeout : onCollision) is { } callback)
            callback(pos);
        else
            GetComponent<EffectObjectBase>().OrNull()?.DestroyEffect();
    }

    protected override void OnDisable() => Tweens.Kill(Transform);

    /// <summary>Whether a list is long enough; one that is not is a fault of the table, and is logged.</summary>
    protected bool HasEntries(IReadOnlyList<int> args, int count)
    {
        if (args.Count < count)
            EngineLog.Error($"{(IsTracing ? "trace" : "move")} SetParams error {args.Count} {string.Join(',', args)}");
        return args.Count >= count;
    }

    /// <summary>Reads the list of a kind whose only parameter is the rotate flag.</summary>
    protected void ReadRotateFlag(IReadOnlyList<int> args) => IsRotated = HasEntries(args, 2) && args[1] != 0;

    protected void RunInit()
    {
        (Step, Enabled) = (MoveStep.eTween, true);
        Tweens.Kill(Transform);
    }

    /// <summary>Begins a run at a point, unrotated.</summary>
    protected void RunFrom(Vector3 start)
    {
        RunInit();
        Transform.SetPositionAndRotation(_lastPosition = start, Quaternion.Identity);
    }

    protected void Face(Vector3 direction)
    {
        if (IsRotated && direction != Vector3.Zero)
            Transform.Rotation = Quaternion.LookRotation(direction);
    }

    /// <summary>Faces the way that it has come since the last call.</summary>
    protected void UpdateRotation()
    {
        Face(Transform.Position - _lastPosition);
        _lastPosition = Transform.Position;
    }

    /// <summary>One frame of a shot that leaves its course for its target once some seconds have run out.</summary>
    protected void FlyThenTrace(ref float timePassed, float traceAfter)
    {
        if (Step == MoveStep.eNone)
            return;

        UpdateRotation();
        if (Step == MoveStep.eTrace)
        {
            UpdateTrace();
        }
        else if ((timePassed += Time.Delta) > traceAfter)
        {
            Step = MoveStep.eTrace;
            Tweens.Kill(Transform);
        }
    }

    /// <summary>One homing step.</summary>
    protected void UpdateTrace()
    {
        Creature? target = Target?.Object is { } creature && creature.ThisCollider.IsAlive() ? creature : null;
        if (target is not null)
            TracePosition = target.GetHitMassCenter();

        Vector3 position = Transform.Position = Vector3.MoveTowards(
            Transform.Position,
            TracePosition,
            Speed * Time.Delta
        );
        float distance = Vector3.Distance(position, TracePosition);
        // A target without a hit radius is hit at its very centre.
        if (
            target is null
                ? distance < EffectMoveConfig.DEFAULT_RANGE
                : distance == 0f || target.InHitMassRadius(distance)
        )
            EndOfAction(position, timeout: false);
    }
}
