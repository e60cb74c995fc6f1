/*
 * Picks one of three bar sprites by how the player's avatar regards the creature, testing for an
 * enemy before a friend.
 */
using CorvidEngine.Rendering;
using GameLogic;
using GameState;

namespace CSGUI;

/// <summary>Tells friends, enemies and neutrals apart by their HP bars.</summary>
public sealed class HPBar_FriendCondition : HUDCondition
{
    public Sprite? enemyHPSprite;
    public Sprite? neutralHPSprite;
    public Sprite? friendHPSprite;

    public override HUDConditionType ConditionType => HUDConditionType.HPBar_FriendCondition;

    protected internal override bool Decide(Creature target)
    {
        // With no player to compare with, this ends the list and leaves the bar unchanged.
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return true;

        target.SetHPBarSprite(
            target == player || (target is Monster monster && monster.GetIsFriendMonster()) ? friendHPSprite
            : player.IsEnemy(target) ? enemyHPSprite
            : player.IsFriendly(target) ? friendHPSprite
            : neutralHPSprite
        );
        // The player's own bar gets the friend sprite but stays undecided, so a later rule may
        // replace it.
        return target != player;
    }
}
