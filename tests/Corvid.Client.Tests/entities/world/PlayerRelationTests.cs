/*
 * Checks the static relation predicates between two spawned players, and how a condition evaluator
 * treats entity types and bad trees. Relations are read from attribute values that the prepare
 * callback writes into the bag before the player is created.
 */
using ConfigData;
using GameLogic;
using static ConfigData.EntityDefines;

namespace Corvid.Client.Tests;

public sealed class PlayerRelationTests : WorldTest
{
    [Fact]
    public void PlayersShareATeamOrGuildOnlyWhenTheyHaveOneButServersAndSidesMayBothBeNone()
    {
        OtherPlayer loner = NewOtherPlayer(),
            other = NewOtherPlayer();
        Assert.False(IsSameTeam(loner, other) || IsSameGuild(loner, other));
        Assert.True(IsSameServer(loner, other) && IsSameStandPoint(loner, other));

        OtherPlayer mate = NewOtherPlayer(prepare: bag => (bag.teamId, bag.guildId, bag.serverid) = (4, 9, 2)),
            friend = NewOtherPlayer(prepare: bag => (bag.teamId, bag.guildId, bag.serverid) = (4, 9, 3));
        Assert.True(IsSameTeam(mate, friend) && IsSameGuild(mate, friend));
        Assert.False(IsSameServer(mate, friend));

        // Bit 8 of the mask gives a red name and not a gray one.
        OtherPlayer outlaw = NewOtherPlayer(prepare: bag => bag.socialMask = 1 << 8);
        Assert.Equal((false, true), (IsGrayName(outlaw), IsRedName(outlaw)));
        // Two zero sides give 0, two equal non-zero sides give 2, and differing sides give 1.
        Assert.Equal(
            [0, 2, 1],
            [CheckEnemyByStandPoint(0, 0), CheckEnemyByStandPoint(3, 3), CheckEnemyByStandPoint(1, 2)]
        );
    }

    [Fact]
    public void AConditionHoldsOnlyForItsOwnTypeAndAnUnknownTreeIsAnError()
    {
        var condition = new EntityAttrConditionEval();
        condition.SetEntityType(eEntityType.TYPE_OTHER_PLAYER);
        // With a null condition the entity type alone decides, so the player passes and the
        // monster fails.
        condition.SetCondition(null);
        Assert.True(condition.Eval(NewOtherPlayer()));
        Assert.False(condition.Eval(NewMonster()));

        var unknown = new EntityAttrConditionEval();
        Assert.ThrowsAny<Exception>(() => unknown.SetCondition("no such tree"));
        // The failed call throws and leaves no evaluator behind.
        Assert.Null(unknown.m_EvalMananger);
    }
}
