/*
 * Plays or finds an effect through the base's OnStart, which calls Play, stores the handle and
 * then calls Place. Place hands the effect to AttachEffect, which leaves it in the world, lets it
 * follow the creature or makes it a child of the anchor. Play also sets _isRemovedByManager, which
 * tells OnUpdate whether to wait.
 */
using AStarPathFinder;
using GameEffects;
using GameLogic;

namespace ActionSystem;

/// <summary>
/// Plays an effect on the tree's creature. One that is culled shows nothing but takes the same time, so that a tree's
/// timing does not depend on the camera.
/// </summary>
[Node(ActionType.PlayEffectOnSelfActor)]
public sealed class PlayEffectOnSelfActorAction : PlayEffectBaseAction
{
    /// <summary>Leaves the effect in the world, where the creature stands now.</summary>
    public bool IsPositionOnly;
    /// <summary>
    /// Ignored for placing when IsPositionOnly is set, since that is tested first.
    /// </summary>
    public bool FollowParent;
    public bool UnFollowParentWhenComplete;

    private bool _isRemovedByManager;

    public void AttachEffect(EffectObjectBase effect, Creature creature)
    {
        Transform body = creature.Transform;
        Transform? hardPoint =
            EffectHPName.Length > 0 ? creature.actor.OrNull()?.GetAttachmentPoint(EffectHPName, false) : null;
        Transform anchor = hardPoint.OrNull() ?? body;
        if (IsPositionOnly)
        {
            effect.Transform.SetPositionAndRotation(anchor.Position + body.LocalRotation * Position, body.Rotation);
            TreeEffects.MoveToRoot(effect);
            // Without a live hard point the effect stands at the body, so it is tilted to the
            // ground there.
            if (!hardPoint.IsAlive())
                AlignWithGround(effect.Transform);
        }
        else if (FollowParent)
        {
            // Neither the hard point nor Position is used here, because the movement takes over
            // from the body's pose.
            effect.Transform.SetPositionAndRotation(body.Position, body.Rotation);
            TreeEffects.Follow(effect, creature, BallisticsName, BallisticsIndex);
        }
        else
        {
            effect.Transform.SetParent(anchor, keepWorldPose: false);
            effect.Transform.LocalPosition = Position;
        }
    }

    /// <summary>Unlike its base it never ends the effect here.</summary>
    public override void OnActionRunnerComplete()
    {
        if (!UnFollowParentWhenComplete || TreeEffects.Find(EffectHandle.Value) is not { } effect)
            return;

        // Undoes the tie that AttachEffect made: a follower loses its movement, and a child goes
        // to the root with its world pose kept.
        if (FollowParent)
            effect.DettachMovement();
        else
            TreeEffects.MoveToRoot(effect);
    }

    protected override void OnAwake() => _isRemovedByManager = false;

    protected override ActionStatus OnUpdate() => _isRemovedByManager ? ActionStatus.Success : base.OnUpdate();

    protected override EffectObjectBase? Play()
    {
        // Returning null skips the handle and the placing, but the base's OnUpdate still counts
        // DelayRemoveTime.
        if (mCreature is not { IsCulled: false, disableEffect: false } creature)
            return null;

        EffectObjectBase? effect = TreeEffects.PlayOrFind(
            creature,
            EffectID.Value,
            EffectGUIDAccessor,
            EffectGUID.Value ?? "",
            DelayRemoveTime
        );
        // PlayOrFind has already given the manager the removal time of a marked effect, so the
        // node need not wait to end it.
        _isRemovedByManager = effect.IsAlive() && EffectGUIDAccessor == eEffectGUIDAccessor.Set;
        return effect;
    }

    protected override void Place(EffectObjectBase effect)
    {
        if (mCreature is not { } creature)
            return;

        creature.entityWorld?.SaveEffectResoure(effect.Handle);
        AttachEffect(effect, creature);
    }

    private static void AlignWithGround(Transform effect)
    {
        // Multiplying on the left applies the turn in world space, on top of the effect's present
        // rotation; if no ground is hit, that rotation stays.
        if (GridMap.Instance().DetectGroundRaycastHit(effect.Position.X, effect.Position.Z, out var hit))
            effect.Rotation = Quaternion.FromToRotation(effect.Up, hit.Normal) * effect.Rotation;
    }
}
