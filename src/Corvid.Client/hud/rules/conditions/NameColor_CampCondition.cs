using GameLogic;
using GameState;

namespace CSGUI;

/// <summary>Colours names by whether they are the player's enemies. It is off until a script switches it on.</summary>
public sealed class NameColor_CampCondition : HUDCondition
{
    public Color sameCampNameColor;
    public Color otherCampNameColor;

    public NameColor_CampCondition() => Enable = false;

    public override HUDConditionType ConditionType => HUDConditionType.NameColor_CampCondition;

    public override void Reset() => Enable = false;

    protected internal override bool Decide(Creature target)
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player || target == player)
            return false;

        bool isEnemy = player.IsEnemy(target);
        target.SetNameColor(isEnemy ? otherCampNameColor : sameCampNameColor);
        return isEnemy;
    }
}
