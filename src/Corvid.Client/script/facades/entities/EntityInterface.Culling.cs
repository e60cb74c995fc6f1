/*
 * Forwards culling settings from scripts to the shared EntityCullManager, which the Culling
 * property fetches on each use. Some calls define or switch named rules, and others set intervals,
 * entity types or conditions for creation. None takes a creature id, so the lookups of the other
 * entity functions play no part. Two settings are static and live outside the manager: the reveal
 * limit on EntityCullRuleBook and the monster types on EntityMonsterCullRule.
 */
using GameLogic;

namespace Lua;

// Which entities are shown, and how quickly. Rules go by name, and their conditions are texts over attributes.
public static partial class EntityInterface
{
    private static EntityCullManager Culling => EntityCullManager.Instance;

    /// <summary>Takes the reveals of one pass, the seconds between cull-outs and the seconds between checks.</summary>
    public static void EntityCullManager_Intialize(int[] args)
    {
        // The array must hold at least three numbers in this order. A shorter one throws at the
        // first missing index, after the earlier values have been stored.
        EntityCullRuleBook.s_maxUnCullPreUpdate = args[0];
        Culling.mCullOutInterval = args[1];
        Culling.mCullCheckInterval = args[2];
    }

    public static void EntityCullManager_EnabledCull(bool isCull) => Culling.EnabledCull(isCull);

    public static void EntityCullManager_SetIsCullAllEntity(bool isCull, bool withShadow = true) =>
        Culling.SetIsCullAllEntity(isCull, withShadow);

    public static void EntityCullManager_SetBlockRule(string name, int entityType, string? condition) =>
        Culling.SetBlockRule(name, entityType, condition);

    public static void EntityCullManager_EnableBlockRule(string name, bool enable) =>
        Culling.EnableBlockRule(name, enable);

    public static void EntityCullManager_SetMonsterCullRule(
        string name,
        bool enabled,
        int radius,
        int maxCount,
        string? cnd
    ) => Culling.SetMonsterCullRule(name, enabled, radius, maxCount, cnd);

    /// <summary>
    /// The spread copies the script's array, so changing that array later has no effect here. The
    /// new list replaces the old one whole, and an empty array leaves no types listed.
    /// </summary>
    public static void EntityCullManager_SetMonsterCullTypes(int[] types) =>
        EntityMonsterCullRule.s_cullAbleMonsterType = [.. types];

    public static void EntityCullManager_SetOtherPlayerCullRule(string name, bool enabled, int radius, int maxCount) =>
        Culling.SetOtherPlayerCullRule(name, enabled, radius, maxCount);

    public static void EntityCullManager_EnableCullRule(string name, bool enable) =>
        Culling.EnableCullRule(name, enable);

    public static void EntityAttrCondition_ApplyRules(int uncullCount) => Culling.ApplyRules(uncullCount);

    public static void EntityCullManager_SetEntityCreateCondition(int entityType, string? condition) =>
        Culling.SetEntityCreateCondition(entityType, condition);

    public static void EntityCullManager_SetIsQueueCullVisible(bool isQueue) => Culling.SetIsQueueCullVisible(isQueue);

    public static void EntityCullManager_SetCullVisibleInterval(float interval) =>
        Culling.SetCullVisibleInterval(interval);

    public static void EntityCullManager_SetQueueVisibleFilterTypes(int[] types) =>
        Culling.SetQueueVisibleFilterTypes(types);
}
