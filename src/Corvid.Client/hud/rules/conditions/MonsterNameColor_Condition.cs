/*
 * Copies mEntityNameColor to the name and always decides, so no later rule in the list is reached
 * while this one is enabled.
 */
using GameLogic;

namespace CSGUI;

/// <summary>Gives a name the creature's own colour.</summary>
public sealed class MonsterNameColor_Condition : HUDCondition
{
    public override HUDConditionType ConditionType => HUDConditionType.MonsterNameColor_Condition;

    protected internal override bool Decide(Creature target)
    {
        target.SetNameColor(target.mEntityNameColor);
        return true;
    }
}
