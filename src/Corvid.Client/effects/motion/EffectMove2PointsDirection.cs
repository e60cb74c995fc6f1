using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>
/// Flies a distance in one direction while it gathers speed. Its list is start and end speed in cm/s, ease, rotate
/// flag, distance in cm and acceleration time in ms. No effect object makes it by its code.
/// </summary>
public sealed class EffectMove2PointsDirection : EffectMoveBase
{
    public Ease EaseFunc = Ease.Linear;
    public float mDistance;
    public float mStartSpeed;
    public float mEndSpeed;
    public float mAccelerateTime = 1f;

    public Vector3 mSrc;

    /// <summary>Seconds since the run began.</summary>
    public float mPassedTime;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMove2PointsDirection;

    public override void SetParams(IReadOnlyList<int> args)
    {
        if (!HasEntries(args, 7))
            return;

        (mStartSpeed, mEndSpeed) = (
            args[1] * EffectMoveConfig.CMETER_TO_METER,
            args[2] * EffectMoveConfig.CMETER_TO_METER
        );
        (EaseFunc, IsRotated) = ((Ease)args[3], args[4] != 0);
        (mDistance, mAccelerateTime) = (
            args[5] * EffectMoveConfig.CMETER_TO_METER,
            args[6] * EffectMoveConfig.MSEC_TO_SEC
        );
    }

    public void SetupAction(Vector3 pos, Vector3 forward, float dst, float startspeed, float endspeed, Ease ease)
    {
        (mSrc, mDir, mDistance) = (pos, forward, dst);
        (mStartSpeed, mEndSpeed, EaseFunc, IsRotated) = (startspeed, endspeed, ease, false);
    }

    public override void Run()
    {
        RunInit();
        (Transform.Position, mPassedTime, Speed) = (mSrc, 0f, mEndSpeed);
    }

    protected override void OnFrame()
    {
        if (mStep == MoveStep.eNone || mDistance <= 0f)
            return;

        mPassedTime += Time.Delta;
        if (Vector3.Distance(mSrc, Transform.Position) > mDistance)
        {
            EndOfAction(Transform.Position, timeout: true);
            return;
        }

        if (EaseFunc != Ease.Linear && mAccelerateTime > 0f)
            Speed = EaseFunc.Evaluate(mStartSpeed, mEndSpeed, Maths.Clamp01(mPassedTime / mAccelerateTime));
        Transform.Position += mDir * (Speed * Time.Delta);
    }
}
