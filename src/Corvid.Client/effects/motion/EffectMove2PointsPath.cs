using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>Flies straight from the start to the end. Its list is speed in cm/s, ease and rotate flag.</summary>
public class EffectMove2PointsPath : EffectMoveBase
{
    public Ease EaseFunc = Ease.Linear;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMove2PointsPath;

    protected Vector3 Start { get; private set; }
    protected Vector3 End { get; private set; }

    public override void SetParams(IReadOnlyList<int> args)
    {
        if (HasEntries(args, 4))
            (Speed, EaseFunc, IsRotated) = (args[1] * EffectMoveConfig.CMETER_TO_METER, (Ease)args[2], args[3] != 0);
    }

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint) =>
        (Start, End, TracePosition) = (StartPoint, EndPoint, EndPoint);

    public override void Run()
    {
        RunFrom(Start);
        Transform.TweenMove(End, Speed).SetSpeedBased().SetEase(EaseFunc).OnComplete(TweenComplete);
        Face(End - Start);
    }

    private void TweenComplete() => EndOfAction(End, timeout: true);
}
