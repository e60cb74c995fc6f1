using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>Follows a creature at the offset of a ballistics path, lagging as its configuration says.</summary>
public sealed class EffectMovePathAttach : EffectMoveBase
{
    private Vector3 _offset;
    private Vector3 _velocity;

    /// <summary>The seconds over which its position is smoothed; 0 for none.</summary>
    public float translationDelay { get; private set; }

    /// <summary>The degrees a second that it turns; 0 for at once.</summary>
    public float rotationDelay { get; private set; }

    public override EffectMoveType ActionType => EffectMoveType.eEffectMovePathAttach;
    public override bool IsTracing => true;

    public override void SetParams(IReadOnlyList<int> args) => ReadRotateFlag(args);

    public override void Accept(EffectBallisticsConfig config, int index)
    {
        EffectBallisticsPath path = config.PickPath(index);
        (IsRotated, _offset, _velocity) = (path.IsRotated, path.Points.FirstOrDefault(), Vector3.Zero);
        (translationDelay, rotationDelay) =
            path.EaseFunc == Ease.Unset ? (0f, 0f) : (config.ZMaxLength, config.ZMinLength);
    }

    public override void Run()
    {
        RunInit();
        Follow(smooth: false);
    }

    protected override void OnLateFrame() => Follow(smooth: translationDelay > 0f);

    private void Follow(bool smooth)
    {
        if (mTarget?.Object is not { } creature)
        {
            EndOfAction(Transform.Position, timeout: true);
            return;
        }

        Quaternion heading = creature.Transform.Rotation;
        if (IsRotated)
            Transform.Rotation =
                rotationDelay > 0f
                    ? Quaternion.RotateTowards(Transform.Rotation, heading, Time.Delta * rotationDelay)
                    : heading;

        // An attachment that lags only in its turning keeps its offset in the world's axes.
        bool offsetTurns = IsRotated && (translationDelay > 0f || rotationDelay <= 0f);
        Vector3 goal = creature.Transform.Position + (offsetTurns ? heading * _offset : _offset);
        Transform.Position = smooth
            ? Vector3.SmoothDamp(Transform.Position, goal, ref _velocity, translationDelay, Time.Delta)
            : goal;
    }
}
