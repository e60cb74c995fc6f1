/*
 * Gives sameTeamHPSprite to another Avatar on the player's team, and leaves other creatures to the
 * later rules.
 */
using ConfigData;
using CorvidEngine.Rendering;
using GameLogic;
using GameState;

namespace CSGUI;

/// <summary>Gives the player's team mates an HP bar of their own.</summary>
public sealed class HPBar_TeamCondition : HUDCondition
{
    public Sprite? sameTeamHPSprite;

    public override HUDConditionType ConditionType => HUDConditionType.HPBar_TeamCondition;

    protected internal override bool Decide(Creature target)
    {
        // Without a player there is no team to compare, so the list ends with the bar unchanged.
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return true;
        if (target is not Avatar other || other.Handle == player.Handle || !EntityDefines.IsSameTeam(player, other))
            return false;

        target.SetHPBarSprite(sameTeamHPSprite);
        return true;
    }
}
