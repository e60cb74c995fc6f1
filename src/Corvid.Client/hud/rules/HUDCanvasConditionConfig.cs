/*
 * Finds the rules for a creature's entity type and applies them, to one creature or to all that
 * the entity manager holds. On creation it publishes itself as Instance and copies its three
 * timings into static values of HUDComponent, which all plates share. Switching a rule only sets
 * its Enable flag, so names and bars keep their look until RefreshHUDCondition runs.
 */
using GameLogic;

namespace CSGUI;

/// <summary>Sits on the HUD canvas, with the name-plate rules of each entity type and the plates' timing.</summary>
public sealed class HUDCanvasConditionConfig : Behaviour
{
    public List<HUDConditionAsset> HUDConditionGroupConfig = [];
    public float HPDisplayTime = HUDComponent.DefaultDisplayDelay;
    public float NameDisplayTime = HUDComponent.DefaultDisplayDelay;
    public float FadeOutTime = HUDComponent.DefaultFadeTime;

    private static HUDCanvasConditionConfig? s_Instance;

    public static HUDCanvasConditionConfig? Instance => s_Instance;

    public void RefreshHUDCondition(Creature creature) => RulesOf((int)creature.EntityType).OrNull()?.Apply(creature);

    /// <summary>Applies the rules to every creature.</summary>
    public void RefreshHUDCondition()
    {
        if (!EntityManager.hasInstance)
            return;

        foreach (Creature creature in EntityManager.Instance.Entities.Values)
            RefreshHUDCondition(creature);
    }

    /// <summary>Takes effect when the rules are next applied.</summary>
    public void EnableHUDNameCondition(int entityType, IEnumerable<HUDCondtionSwitch> switches) =>
        Switch(RulesOf(entityType).OrNull()?.nameConditions, switches);

    /// <inheritdoc cref="EnableHUDNameCondition"/>
    public void EnableHUDHpbarCondition(int entityType, IEnumerable<HUDCondtionSwitch> switches) =>
        Switch(RulesOf(entityType).OrNull()?.hpBarConditions, switches);

    /// <summary>
    /// Puts back each rule's own default, which is on for the base rule but off for
    /// NameColor_CampCondition.
    /// </summary>
    public void ResetHUDCondition() => HUDConditionGroupConfig.ForEach(rules => rules.Reset());

    protected override void OnCreated()
    {
        s_Instance = this;
        HUDComponent.hp_display_delay = HPDisplayTime;
        HUDComponent.name_display_delay = NameDisplayTime;
        HUDComponent.fadout_delay = FadeOutTime;
    }

    protected override void OnDestroyed()
    {
        // A newer instance may already have taken the place, and the end of an older one must not
        // clear it.
        if (s_Instance == this)
            s_Instance = null;
    }

    private static void Switch(List<HUDCondition>? rules, IEnumerable<HUDCondtionSwitch> switches)
    {
        foreach ((HUDConditionType type, bool enable) in switches)
        {
            // Switches only the first live rule of the type. An entity type without rules gives a
            // null list, and the request then does nothing.
            if (rules?.Find(rule => rule.IsAlive() && rule.ConditionType == type) is { } found)
                found.Enable = enable;
        }
    }

    private HUDConditionAsset? RulesOf(int entityType)
    {
        foreach (HUDConditionAsset rules in HUDConditionGroupConfig)
        {
            // Of two assets for the same entity type, only the first is used.
            if ((int)rules.entityType == entityType)
                return rules;
        }
        return null;
    }
}
