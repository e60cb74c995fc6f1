using ConfigData;
using GameLogic;

namespace CSGUI;

/// <summary>Colours the names of players who have started a fight, and gives the others a colour to fall back on.</summary>
public sealed class AttackState_Condition : GoodEvil_Condition
{
    public Color AttackColor;

    public override HUDConditionType ConditionType => HUDConditionType.AttackState_Condition;

    protected internal override bool Decide(Creature target)
    {
        if (target is not Avatar player)
            return false;

        bool isAttacker = EntityDefines.IsGrayName(player);
        target.SetNameColor(isAttacker ? AttackColor : nameColor);
        return isAttacker;
    }
}
