using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>Flies along a path of a ballistics configuration and, with a target, leaves it to home.</summary>
public sealed class EffectMovePath : EffectMoveBase
{
    private const float DefaultTraceShare = 0.5f;

    /// <summary>The flight's points in the world.</summary>
    public Vector3[] mPath = new Vector3[2];
    public Vector3 mStartPosition;
    public Vector3 mEndPosition;

    /// <summary>The course's direction on the ground.</summary>
    public Vector3 mForward;

    /// <summary>The seconds after which a tracing flight leaves its path.</summary>
    public float mRealTraceT;
    public bool mTracing;
    public float mTimePassed;
    public Ease mEaseFunc = Ease.Linear;
    public PathType mPathType;

    /// <summary>The share of the flight after which it homes; 0 or less is a half.</summary>
    public float mTraceT;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMovePath;
    public override bool IsTracing => mTracing;

    public ReadOnlySpan<Vector3> Path => mPath;

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint) =>
        (mStartPosition, mEndPosition) = (StartPoint, EndPoint);

    public override void SetTracing(CreaturePtr? t) =>
        (mTarget, mTracePosition, mTracing) = t?.Object is { } creature
            ? (t, creature.GetHitMassCenter(), true)
            : (null, Vector3.Zero, false);

    // A flight taken up again by another effect traces only if it is told to.
    public override void DisableGameComponent()
    {
        base.DisableGameComponent();
        mTracing = false;
    }

    /// <summary>Sets how the flight eases, curves and homes, in place of its path's.</summary>
    public void RunMoveAction(Ease EaseFunc, PathType PathType, float TraceT) =>
        (mEaseFunc, mPathType, mTraceT) = (EaseFunc, PathType, TraceT);

    /// <summary>A flight takes its number of points from its path.</summary>
    public void Initialize(int count) { }

    /// <summary>Lays the path along the course that <see cref="SetPositions"/> has given.</summary>
    public override void Accept(EffectBallisticsConfig config, int index)
    {
        EffectBallisticsPath path = config.PickPath(index);
        (mConfig, mPathConfig) = (config, path);

        // A path of fewer than two points still flies from the start to the end.
        int count = Math.Max(path.Points.Length, 2);
        if (mPath.Length != count)
            mPath = new Vector3[count];
        mForward = ((mEndPosition - mStartPosition) with { Y = 0f }).Normalized;
        Quaternion frame = Quaternion.LookRotation(mForward);
        for (int point = 1; point < count - 1; point++)
            mPath[point] = Vector3.Lerp(mStartPosition, mEndPosition, path.Weights[point]);
        (mPath[0], mPath[^1]) = (mStartPosition, mEndPosition);
        for (int point = 0; point < path.Points.Length; point++)
            mPath[point] += frame * path.Points[point];

        (IsRotated, mTraceT, mEaseFunc, mPathType) = (path.IsRotated, path.TraceT, path.EaseFunc, path.PathType);
    }

    public override void Run()
    {
        RunFrom(mPath[0]);
        float length = Vector3.Distance(mPath[0], mPath[^1]);
        Tweener flight =
            mPath.Length == 2 || length < (mConfig?.ZMinLength ?? 0f)
                ? Transform.TweenMove(mPath[^1], Speed)
                : Transform.TweenPath(mPath, Speed, mPathType);
        flight.SetSpeedBased().SetEase(mEaseFunc).OnComplete(TweenComplete);

        mTimePassed = 0f;
        if (mTraceT <= 0f)
            mTraceT = DefaultTraceShare;
        mRealTraceT = mTracing ? length * mTraceT / Speed : float.PositiveInfinity;
    }

    protected override void OnFrame() => FlyThenTrace(ref mTimePassed, mRealTraceT);

    private void TweenComplete() => EndOfAction(Transform.Position, timeout: !mTracing);
}
