using ActionSystem;
using CorvidEngine.Behaviours;
using GameEffects;
using GameLogic;

namespace ActorSystem.Tasks;

/// <summary>
/// Plays an effect on the tree's creature. It keeps the handle to itself, even when its variable was shared.
/// </summary>
public sealed class PlayEffectOnSelfActor : PlayEffectBase
{
    /// <summary>Leaves the effect in the world, where it was hung.</summary>
    public bool IsPositionOnly;
    public bool FollowParent;

    protected override EffectObjectBase? Play()
    {
        EffectObjectBase? effect = GetComponent<Creature>() is { } creature
            ? TreeEffects.PlayOrFind(
                creature,
                EffectID.Value,
                EffectGUIDAccessor,
                EffectGUID.Value,
                DelayRemoveTime,
                isBareMark: true
            )
            : null;
        // The effect manager ends a marked effect, so the task gives up its own delayed end, in this run and every
        // later one.
        if (effect.IsAlive() && EffectGUIDAccessor == eEffectGUIDAccessor.Set && DelayRemoveTime > 0f)
            (DelayRemoveTime, RemoveWhenComplete) = (0f, false);
        if (effect.IsAlive())
            EffectHandle = new Variable<int>(0);
        return effect;
    }

    protected override void Place(EffectObjectBase effect)
    {
        if (GetComponent<Creature>() is not { } creature)
            return;

        if (Position.Value != Vector3.Zero)
            effect.Transform.LocalPosition = Position.Value;
        Transform? parent =
            EffectHPName.Value.Length > 0 && creature.actor.IsAlive()
                ? creature.actor.GetAttachmentPoint(EffectHPName.Value, false)
                : Transform;
        if (parent.IsAlive())
            effect.Transform.SetParent(parent, keepWorldPose: false);

        if (IsPositionOnly)
            TreeEffects.MoveToRoot(effect);
        else if (FollowParent)
            TreeEffects.Follow(effect, creature, BallisticsName, BallisticsIndex);
    }
}
