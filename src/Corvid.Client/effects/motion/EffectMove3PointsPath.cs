using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>
/// Flies in an arc over a middle point. Its list is speed in cm/s, ease, rotate flag, path type, and the middle
/// point's height in cm and place in percent.
/// </summary>
public class EffectMove3PointsPath : EffectMoveBase
{
    public Ease EaseFunc = Ease.Linear;
    public PathType mPathType = PathType.CatmullRom;

    /// <summary>Metres above the straight course.</summary>
    public float MidHigh = 2f;

    /// <summary>The share of the course at which the middle point lies.</summary>
    public float MidT = 0.5f;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMove3PointsPath;

    /// <summary>The start, the middle and the end.</summary>
    public Vector3[] Path { get; } = new Vector3[3];

    public override void SetParams(IReadOnlyList<int> args)
    {
        if (!HasEntries(args, 7))
            return;

        (Speed, EaseFunc, IsRotated) = (args[1] * EffectMoveConfig.CMETER_TO_METER, (Ease)args[2], args[3] != 0);
        (mPathType, MidHigh, MidT) = (
            (PathType)args[4],
            args[5] * EffectMoveConfig.CMETER_TO_METER,
            args[6] * EffectMoveConfig.PERCENT
        );
    }

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint)
    {
        Path[0] = StartPoint;
        Path[1] = Vector3.Lerp(StartPoint, EndPoint, MidT) + Vector3.Up * MidHigh;
        Path[2] = mTracePosition = EndPoint;
    }

    public override void Run()
    {
        RunFrom(Path[0]);
        Transform.TweenPath(Path, Speed, mPathType).SetSpeedBased().SetEase(EaseFunc).OnComplete(TweenComplete);
    }

    protected override void OnFrame()
    {
        if (mStep != MoveStep.eNone)
            UpdateRotation();
    }

    protected virtual void TweenComplete()
    {
        if (!IsOnCollided)
            EndOfAction(Path[2], timeout: true);
    }
}
