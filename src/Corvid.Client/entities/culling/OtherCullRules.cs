/*
 * Decides for each creature whether its skill effects are off and, for other players, which outfit
 * parts are hidden. The list setters only store copies; creatures change when ApplyEffectRule or
 * ApplyOutfitRule walks the entity table, or when CheckRules brings a single creature in line with
 * the stored settings.
 */
using ConfigData;
using CorvidCommon;
using GameState;

namespace GameLogic;

/// <summary>The lighter savings: skill effects switched off by kind of entity, and outfit parts hidden on other players.</summary>
public sealed class OtherCullRules : Singleton<OtherCullRules>
{
    private bool m_enableEffectRule;
    private int[] m_enableEffectRuleEntityType = [(int)eEntityType.TYPE_MAIN_PLAYER, (int)eEntityType.TYPE_PLAYER_PET];
    private int[] m_enableEffectRuleMonsterType = [];
    private int[] m_disableEffectRuleMonsterTypeID = [];
    private List<int>? m_invisbleOutfit;

    /// <summary>The entity types that keep their effects.</summary>
    public void SetEnableEffectRuleEntityType(int[]? types) => m_enableEffectRuleEntityType = [.. types ?? []];

    /// <summary>The entity types that keep their effects unless their monster type is listed.</summary>
    public void SetEnableEffectRuleMonsterType(int[]? types) => m_enableEffectRuleMonsterType = [.. types ?? []];

    public void SetDisableEffectRuleMonsterTypeID(int[]? monsterTypes) =>
        m_disableEffectRuleMonsterTypeID = [.. monsterTypes ?? []];

    /// <summary>
    /// With the initial lists, enabling turns effects off for all but TYPE_MAIN_PLAYER and
    /// TYPE_PLAYER_PET; disabling turns them back on for every entity in the table.
    /// </summary>
    public void ApplyEffectRule(bool enable)
    {
        m_enableEffectRule = enable;
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
            DOApplyEffectRule(creature);
    }

    public void ApplyOutfitRule(int[]? parts, bool refresh)
    {
        // Null and an empty array both become null; otherwise the parts are copied, so later edits
        // to the caller's array have no influence here.
        m_invisbleOutfit = parts is { Length: > 0 } ? [.. parts] : null;
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
            DOApplyOutfitRule(creature, refresh);
    }

    public void CheckRules(Creature creature)
    {
        DOApplyEffectRule(creature);
        DOApplyOutfitRule(creature, refresh: false);
    }

    private void DOApplyEffectRule(Creature creature) =>
        creature.disableEffect = m_enableEffectRule && !KeepsEffects(creature);

    /// <summary>
    /// The first list wins outright. Otherwise, if the second list names the entity type and the
    /// listed monster types are [3], a row of type 3 loses its effects and one of type 5 keeps
    /// them; a creature without a row loses them too.
    /// </summary>
    private bool KeepsEffects(Creature creature)
    {
        if (m_enableEffectRuleEntityType.Contains((int)creature.EntityType))
            return true;
        if (!m_enableEffectRuleMonsterType.Contains((int)creature.EntityType))
            return false;
        return m_disableEffectRuleMonsterTypeID.Length == 0
            || (
                MonsterModel.Instance().GetMonster(creature.EntityID) is { } row
                && !m_disableEffectRuleMonsterTypeID.Contains(row.monsterType)
            );
    }

    private void DOApplyOutfitRule(Creature creature, bool refresh)
    {
        if (creature.EntityType == eEntityType.TYPE_OTHER_PLAYER)
            creature.SetOutfitInVisible(m_invisbleOutfit, refresh);
    }
}
