using GameLogic;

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
}
