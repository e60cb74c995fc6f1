namespace GameEffects;

/// <summary>Keeps an effect on a creature without being its child, and times out when the creature has gone.</summary>
public sealed class EffectMoveAttach : EffectMoveBase
{
    public override EffectMoveType ActionType => EffectMoveType.eEffectMoveAttach;
    public override bool IsTracing => true;

    public override void SetParams(IReadOnlyList<int> args) => ReadRotateFlag(args);

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint) => Transform.Position = EndPoint;

    public override void Run() => RunInit();

    protected override void OnLateFrame()
    {
        if (mTarget is null)
            return;

        if (mTarget.Object is { } creature)
            Transform.SetPositionAndRotation(
                creature.Transform.Position,
                (IsRotated ? creature.Transform : Transform).Rotation
            );
        else
            EndOfAction(Transform.Position, timeout: true);
    }
}
