using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>Follows a creature at the offset of a ballistics path, lagging as its configuration says.</summary>
public sealed class EffectMovePathAttach : EffectMoveBase
{
    /// <summary>From the creature, in its frame when the attachment turns with it.</summary>
    public Vector3 mOffset;

    /// <summary>The smoothing velocity, kept between frames.</summary>
    public Vector3 mDampVelcity;
    public eAttachType AttachType;

    /// <summary>The seconds over which its position is smoothed.</summary>
    public float translationDelay => mConfig?.ZMaxLength ?? 0f;

    /// <summary>The degrees a second that it turns.</summary>
    public float rotationDelay => mConfig?.ZMinLength ?? 0f;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMovePathAttach;
    public override bool IsTracing => true;

    public override void SetParams(IReadOnlyList<int> args) => ReadRotateFlag(args);

    public override void Accept(EffectBallisticsConfig config, int index)
    {
        (mConfig, mPathConfig) = (config, config.PickPath(index));
        EffectBallisticsPath path = mPathConfig;
        (IsRotated, mOffset) = (path.IsRotated, path.Points.FirstOrDefault());
        if (path.EaseFunc == Ease.Unset)
        {
            AttachType = eAttachType.eBase;
            return;
        }

        mDampVelcity = Vector3.Zero;
        bool turnsSlowly = IsRotated && config.ZMinLength > 0f;
        AttachType =
            config.ZMaxLength > 0f ? (turnsSlowly ? eAttachType.eDampAll : eAttachType.eDampTranslate)
            : turnsSlowly ? eAttachType.eDampRotation
            : eAttachType.eBase;
    }

    // It starts on its goal, however it lags afterwards.
    public override void Run()
    {
        RunInit();
        Follow(smooth: false);
    }

    protected override void OnLateFrame() => Follow(smooth: true);

    private void Follow(bool smooth)
    {
        if (mTarget?.Object is not { } creature)
        {
            EndOfAction(Transform.Position, timeout: true);
            return;
        }

        Transform body = creature.Transform;
        bool turnsSlowly = AttachType is eAttachType.eDampAll or eAttachType.eDampRotation;
        if (IsRotated)
            Transform.Rotation = turnsSlowly
                ? Quaternion.RotateTowards(Transform.Rotation, body.Rotation, Time.Delta * rotationDelay)
                : body.Rotation;

        // An attachment that lags only in its turning keeps its offset in the world's axes.
        bool offsetTurns = IsRotated && AttachType != eAttachType.eDampRotation;
        Vector3 goal = body.Position + (offsetTurns ? body.Rotation * mOffset : mOffset);
        Transform.Position =
            smooth && AttachType is eAttachType.eDampAll or eAttachType.eDampTranslate
                ? Vector3.SmoothDamp(Transform.Position, goal, ref mDampVelcity, translationDelay, Time.Delta)
                : goal;
    }
}
