using GameLogic;

namespace CSGUI;

/// <summary>Gives every name one colour or, when that is clear, the creature's own.</summary>
public class NameColor_Condition : HUDCondition
{
    public Color nameColor;

    public override HUDConditionType ConditionType => HUDConditionType.NameColor_Condition;

    protected internal override bool Decide(Creature target)
    {
        target.SetNameColor(nameColor.A == 0f ? target.mEntityNameColor : nameColor);
        return true;
    }
}
