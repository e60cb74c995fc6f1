/*
 * Tries a creature's rules in list order until one decides. ApplyFirst hands each rule to the
 * general Apply, which passes over dead rules and picks a typed overload by ConditionType. The
 * typed overloads end in Decides, which asks the rule itself.
 */
using GameLogic;

namespace CSGUI;

/// <summary>Evaluates name-plate rules.</summary>
public static class HUDCondition_Handler
{
    /// <summary>
    /// True when the rule has decided, which ends its list. The rule's type chooses how it is evaluated; a rule whose class
    /// is not the one its type names never decides.
    /// </summary>
    public static bool Apply(HUDCondition? rule, Creature target) =>
        rule.IsAlive()
        && rule.ConditionType switch
        {
            HUDConditionType.AttackState_Condition => rule is AttackState_Condition attack && Apply(attack, target),
            HUDConditionType.GoodEvil_Condition => rule is GoodEvil_Condition goodEvil && Apply(goodEvil, target),
            HUDConditionType.HPBar_FriendCondition => rule is HPBar_FriendCondition friend && Apply(friend, target),
            HUDConditionType.HPBar_TeamCondition => rule is HPBar_TeamCondition team && Apply(team, target),
            HUDConditionType.NameColor_CampCondition => rule is NameColor_CampCondition camp && Apply(camp, target),
            HUDConditionType.NameColor_Condition => rule is NameColor_Condition name && Apply(name, target),
            HUDConditionType.MonsterNameColor_Condition => rule is MonsterNameColor_Condition monster
                && Apply(monster, target),
            _ => false,
        };

    /// <summary>
    /// The switch passes a variable of the rule's own class, so the call binds to this overload and
    /// not to the general Apply, which would call itself without end.
    /// </summary>
    public static bool Apply(AttackState_Condition rule, Creature target) => Decides(rule, target);

    public static bool Apply(GoodEvil_Condition rule, Creature target) => Decides(rule, target);

    public static bool Apply(HPBar_FriendCondition rule, Creature target) => Decides(rule, target);

    public static bool Apply(HPBar_TeamCondition rule, Creature target) => Decides(rule, target);

    public static bool Apply(NameColor_CampCondition rule, Creature target) => Decides(rule, target);

    public static bool Apply(NameColor_Condition rule, Creature target) => Decides(rule, target);

    public static bool Apply(MonsterNameColor_Condition rule, Creature target) => Decides(rule, target);

    public static void ApplyFirst(List<HUDCondition> rules, Creature target)
    {
        // Order matters. With AttackState_Condition before NameColor_Condition, an attacker keeps
        // AttackColor because the list ends there, while another player gets the first rule's
        // nameColor and then has it overwritten by the second.
        foreach (HUDCondition rule in rules)
        {
            if (Apply(rule, target))
                return;
        }
    }

    /// <summary>
    /// A rule that is switched off counts as undecided and is not asked, so the next one gets its
    /// turn.
    /// </summary>
    private static bool Decides(HUDCondition rule, Creature target) => rule.Enable && rule.Decide(target);
}
