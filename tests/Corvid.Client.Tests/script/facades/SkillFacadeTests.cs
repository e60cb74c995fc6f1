using Framework;
using GameState.AI;

namespace Corvid.Client.Tests;

public sealed class SkillFacadeTests : CombatTest
{
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void ASlotWaitsBehindAutoPlayUnlessItBreaksIn(bool autoPlay, bool breakIn, int answer)
    {
        if (autoPlay)
            Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_idle);

        Assert.Equal(answer, SkillInterface.PlayerUseSkillSlot(Sweep, breakIn));
        Assert.Equal(answer == 1 ? Sweep : 0, Player.ScheduledSkill?.ID ?? 0);
    }

    [Fact]
    public void ASkillThePlayerLacksIsRefusedEitherWay()
    {
        Assert.Equal(
            (-1, -1, false),
            (
                SkillInterface.PlayerUseSkillSlot(999, true),
                SkillInterface.PlayerUseSkillSlot(999, false),
                SkillInterface.PlayerScheduleUseSkillSlot(999)
            )
        );
    }
}
