/*
 * Decides only for an Avatar that IsRedName accepts, and gives it nameColor; any other creature
 * passes unchanged to the next rule.
 */
using ConfigData;
using GameLogic;

namespace CSGUI;

/// <summary>Colours the names of outlaws.</summary>
public class GoodEvil_Condition : NameColor_Condition
{
    public override HUDConditionType ConditionType => HUDConditionType.GoodEvil_Condition;

    protected internal override bool Decide(Creature target)
    {
        if (target is not Avatar player || !EntityDefines.IsRedName(player))
            return false;

        target.SetNameColor(nameColor);
        return true;
    }
}
