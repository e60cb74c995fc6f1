using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>Homes on its target from the start. Its list goes on with start speed and ease time, both in percent.</summary>
public sealed class EffectMove2PointsPathTrace : EffectMove2PointsPath
{
    /// <summary>The share of its speed with which an eased shot starts.</summary>
    public float StartSpeedRate;

    /// <summary>The share of the flight's time over which it gathers speed.</summary>
    public float EaseT = 1f;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMove2PointsPathTrace;
    public override bool IsTracing => true;

    public override void SetParams(IReadOnlyList<int> args)
    {
        if (!HasEntries(args, 6))
            return;

        base.SetParams(args);
        (StartSpeedRate, EaseT) = (args[4] * EffectMoveConfig.PERCENT, args[5] * EffectMoveConfig.PERCENT);
    }

    public override void Run()
    {
        RunFrom(mSrc);
        if (EaseFunc == Ease.Linear || Speed <= 0f)
            return;

        float seconds = Vector3.Distance(mSrc, mDest) / Speed * EaseT;
        Tweens.Value(Speed * StartSpeedRate, Speed, seconds, ChangeSpeed).SetEase(EaseFunc).SetTarget(Transform);
        Speed *= StartSpeedRate;
    }

    protected override void OnFrame()
    {
        if (mStep != MoveStep.eNone)
            UpdateTrace();
        // The hit may have ended the effect, and its object may be another's by now.
        if (mStep != MoveStep.eNone)
            UpdateRotation();
    }

    private void ChangeSpeed(float speed) => Speed = speed;
}
