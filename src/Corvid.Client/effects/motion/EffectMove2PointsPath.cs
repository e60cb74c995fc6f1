/*
 * Tweens the transform from mSrc to mDest and ends the action on arrival. Run reads the fields
 * that SetParams and SetPositions fill, so call those first.
 */
using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>Flies straight from the start to the end. Its list is speed in cm/s, ease and rotate flag.</summary>
public class EffectMove2PointsPath : EffectMoveBase
{
    public Ease EaseFunc = Ease.Linear;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMove2PointsPath;

    public Vector3 mSrc;
    public Vector3 mDest;

    public override void SetParams(IReadOnlyList<int> args)
    {
        // Entry 0 is not read here; 500 in entry 1 means 5 m/s.
        if (HasEntries(args, 4))
            (Speed, EaseFunc, IsRotated) = (args[1] * EffectMoveConfig.CMETER_TO_METER, (Ease)args[2], args[3] != 0);
    }

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint) =>
        (mSrc, mDest, mTracePosition) = (StartPoint, EndPoint, EndPoint);

    public override void Run()
    {
        RunFrom(mSrc);
        // Speed-based, so the second argument is no duration: 10 m at 5 m/s takes 2 s.
        Transform.TweenMove(mDest, Speed).SetSpeedBased().SetEase(EaseFunc).OnComplete(TweenComplete);
        Face(mDest - mSrc);
    }

    private void TweenComplete()
    {
        // After a collision, arrival must not report a timeout.
        if (!IsOnCollided)
            EndOfAction(mDest, timeout: true);
    }
}
