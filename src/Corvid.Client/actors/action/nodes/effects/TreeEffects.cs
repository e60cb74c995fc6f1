using Framework;
using GameEffects;
using GameLogic;

namespace ActionSystem;

/// <summary>How the nodes of action trees and the tasks of behaviour trees play, place and end effects.</summary>
internal static class TreeEffects
{
    public static EffectObjectBase? Play(int effectID, int levelOfDetail) =>
        GameEffectMgr.Instance.PlayEffect(effectID, (byte)levelOfDetail);

    /// <summary>Null unless the handle names a live effect.</summary>
    public static EffectObjectBase? Find(int handle) =>
        handle != 0 && GameEffectMgr.Instance.FindEffect(handle, out EffectObjectBase? effect) ? effect : null;

    public static void End(int handle) => Find(handle).OrNull()?.RequestSleep(true);

    /// <summary>
    /// Plays an effect for a creature, with or without a mark, or finds the one that was marked before. Nodes mark it for
    /// the creature; behaviour-tree tasks mark it with the bare text, though they too find by the creature's mark.
    /// </summary>
    public static EffectObjectBase? PlayOrFind(
        Creature creature,
        int effectID,
        eEffectGUIDAccessor accessor,
        string guid,
        float removeAfter,
        bool isBareMark = false
    )
    {
        if (accessor == eEffectGUIDAccessor.Get)
            return GameEffectMgr.Instance.FindEffectByGUID(creature, guid, 0, out EffectObjectBase? marked)
                ? marked
                : null;

        EffectObjectBase? effect = Play(effectID, creature.EffectLODLevel);
        if (effect.IsAlive() && accessor == eEffectGUIDAccessor.Set)
        {
            effect.userID = isBareMark ? guid : GameEffectMgr.MarkGUID(creature, guid, 0);
            if (removeAfter > 0f)
                GameEffectMgr.Instance.StopEffect(effect.Handle, removeAfter);
        }
        return effect;
    }

    public static void MoveToRoot(EffectObjectBase effect, bool keepWorldPose = true) =>
        effect.Transform.SetParent(GameEffectMgr.Root, keepWorldPose);

    public static void PlaceInWorld(EffectObjectBase effect, Vector3 position)
    {
        MoveToRoot(effect, keepWorldPose: false);
        effect.Transform.Position = position;
    }

    /// <summary>Hangs an effect on an object or on one of its children. It stays where it is when there is no such child.</summary>
    public static void PlaceOnObject(EffectObjectBase effect, GameObject? target, Vector3 position, string childPath)
    {
        if (!target.IsAlive())
            return;

        if (position != Vector3.Zero)
            effect.Transform.Position = position;
        if (target.Transform.Find(childPath) is { } parent)
            effect.Transform.SetParent(parent, keepWorldPose: false);
    }

    /// <summary>Lets an effect trail a creature, along a ballistic path when one is named.</summary>
    public static void Follow(EffectObjectBase effect, Creature creature, string ballisticsName, int ballisticsIndex)
    {
        MoveToRoot(effect);
        bool hasPath = ballisticsName.Length > 0;
        if (
            effect.AddAttachMovement(hasPath ? EffectMoveType.eEffectMovePathAttach : EffectMoveType.eEffectMoveAttach)
            is not { } movement
        )
            return;

        if (hasPath && EffectBallisticsManager.Instance().BallisticsDict.TryGetValue(ballisticsName, out var paths))
            movement.Accept(paths, ballisticsIndex);
        else if (hasPath)
            EngineLog.Error($"There are no ballistics named '{ballisticsName}'.");
        movement.SetTracing(creature.ThisWeakPtr);
    }

    public static void RemoveWithStory(EffectObjectBase effect) => StorySystem.Instance.AddEffectID(effect.Handle);
}
