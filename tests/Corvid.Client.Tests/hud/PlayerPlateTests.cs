/*
 * Checks when a creature's name plate and its health bar are visible. Each test names its
 * creatures without a fade, drives them through a death command or a mana change, and reads the
 * node at once, with no frame stepped in between. The creatures come from helpers of HudTest.
 */
using Framework;
using GameLogic;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>What the player kinds do to their own name plates.</summary>
public sealed class PlayerPlateTests : HudTest
{
    [Fact]
    public void AnotherPlayerKeepsItsPlateInDeathWhereAMonsterLosesIt()
    {
        OtherPlayer other = Scripted(NewOtherPlayer());
        Monster wolf = Scripted(NewMonster(2f));
        foreach (Creature creature in new Creature[] { other, wolf })
        {
            creature.SetHUDName("某", fadeout: false);
            creature.CommandDead(false, false, 0);
        }
        Assert.Equal((true, false), (other.GetHudNode()!.IsShown, wolf.GetHudNode()!.IsShown));
    }

    /// <summary>
    /// The health bar's own flag decides unless it is eDontCare, when the name's flag does. The
    /// last row raises mana from 50 to 60 and expects that a gain leaves the bar hidden.
    /// </summary>
    [Theory]
    [InlineData(eHUD_DisplayFlag.eOnHarm, eHUD_DisplayFlag.eNever, 40, true)]
    [InlineData(eHUD_DisplayFlag.eNever, eHUD_DisplayFlag.eAlways, 40, false)]
    [InlineData(eHUD_DisplayFlag.eDontCare, eHUD_DisplayFlag.eOnHarm, 40, true)]
    [InlineData(eHUD_DisplayFlag.eDontCare, eHUD_DisplayFlag.eNever, 40, false)]
    [InlineData(eHUD_DisplayFlag.eOnHarm, eHUD_DisplayFlag.eNever, 60, false)]
    public void SpendingManaShowsThePlayersHealthBarUnlessItIsNeverShown(
        eHUD_DisplayFlag hp,
        eHUD_DisplayFlag name,
        int mana,
        bool shown
    )
    {
        PlayerAvatar player = Scripted(NewPlayer());
        // The server sends the mana as the signed value that the attribute is.
        player.attribute!.SetInt(actor_def.P_MP, 50, false);
        player.SetHUDName("我", fadeout: false);
        HUDComponent plate = player.GetHudNode()!;
        // Hidden first, so that a visible bar can only come from the mana change below.
        plate.HideHP(fadeout: false);
        (player.HUD_HP_DisplayFlag, player.HUD_Name_DisplayFlag) = (hp, name);

        player.attribute.SetInt(actor_def.P_MP, mana, true);
        Assert.Equal(shown, IsShown(plate.hpProgress));
    }
}
