using GameLogic;

namespace CSGUI;

/// <summary>Evaluates name-plate rules.</summary>
public static class HUDCondition_Handler
{
    /// <summary>True when the rule has decided, which ends its list.</summary>
    public static bool Apply(HUDCondition? rule, Creature target) =>
        rule.IsAlive() && rule.Enable && rule.Decide(target);

    public static void ApplyFirst(List<HUDCondition> rules, Creature target)
    {
        foreach (HUDCondition rule in rules)
        {
            if (Apply(rule, target))
                return;
        }
    }
}
