using ConfigData;
using Framework;

namespace GameState.Effect;

/// <summary>What a skill's flying effect has to show when it arrives. Its movement's callbacks keep it alive.</summary>
internal sealed class SkillFlight(EffectPtr effptr, skillconfig skill, skillaction action, EntityLookup lookup)
{
    public required long SourceHandle { get; init; }
    public required byte SourceDetail { get; init; }
    public required CreaturePtr Destination { get; init; }
    public required byte DestinationDetail { get; init; }
    public required List<int>? HitEffects { get; init; }
    public required List<int>? ArrivalEffects { get; init; }

    /// <summary>Whether it was meant for a target, and had none.</summary>
    public required bool needTargetButNotTarget { get; init; }

    public void OnCollision(Vector3 position)
    {
        effptr.RequestSleep(detaching: true);
        if (Destination.IsVaild && action.delayFly > 0)
            lookup.HandleFlyHit(SourceHandle, Destination.Object, skill.id);
        SkillEffectCreator.PlayerCollideEffect(
            HitEffects ?? ArrivalEffects,
            position,
            DestinationDetail,
            Destination,
            lookup,
            null
        );
    }

    public void OnTimeout(Vector3 position)
    {
        effptr.RequestSleep(detaching: true);
        SkillEffectCreator.PlayerCollideEffect(
            ArrivalEffects ?? (needTargetButNotTarget ? HitEffects : null),
            position,
            SourceDetail,
            null,
            lookup,
            null
        );
    }
}
