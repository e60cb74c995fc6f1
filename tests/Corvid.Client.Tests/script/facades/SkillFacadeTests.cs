/*
 * Checks how SkillInterface answers a request to use a slot, and how its queue of load marks
 * changes when a new skill list arrives. Entry builds list items in the form that the server
 * facade takes, and Marks copies the queue into pairs that can be compared. The base class is
 * given a one-row skill lookup table before any test starts.
 */
using Framework;
using GameState.AI;

namespace Corvid.Client.Tests;

public sealed class SkillFacadeTests() : CombatTest(("tables/skilllookup.csv", "id, mainEffectIDS\n1,"))
{
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void ASlotWaitsBehindAutoPlayUnlessItBreaksIn(bool autoPlay, bool breakIn, int answer)
    {
        if (autoPlay)
            Player.StartAIModule((int)AIManagerType.eAuto, AIDefines.state_idle);

        // 1 means the skill was scheduled behind the running AI, 0 that nothing had to wait;
        // ScheduledSkill must agree with the answer.
        Assert.Equal(answer, SkillInterface.PlayerUseSkillSlot(Sweep, breakIn));
        Assert.Equal(answer == 1 ? Sweep : 0, Player.ScheduledSkill?.ID ?? 0);
    }

    [Fact]
    public void ANewListLetsTheDroppedSkillsGoAndLoadsTheKeptAndNewOnesOneASecond()
    {
        SkillInterface.InitWithNetSkillList([Entry(Sweep), Entry(Dash)], 0);

        // The first mark, the dropped Strike, is handled at once; the kept Sweep turned wanted in its place.
        Assert.Equal(
            [
                (Sweep, true),
                (Charge, false),
                (Heal, false),
                (Beam, false),
                (Combo, false),
                (Broken, false),
                (Leap, false),
                (Dash, true),
            ],
            Marks()
        );
        // At 0.96 s no mark has gone; at 1.02 s the first has. The seven left go one a second, so
        // 7 s more empties the queue.
        Pass(0.96f);
        Assert.Equal(8, Marks().Count);
        Pass(0.06f);
        Assert.Equal((Charge, false), Marks()[0]);
        Pass(7f);
        Assert.Empty(Marks());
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

    /// <summary>
    /// Only the skill id varies; the first number is a slot kind that is accepted, and no cooldown
    /// is left.
    /// </summary>
    private static object?[] Entry(int skill) => [2, skill, 1, 0, 0, 1, 0, 0, 0];

    private static List<(int, bool)> Marks() => [.. SkillInterface.PendingMarks.Select(mark => (mark.id, mark.flag))];
}
