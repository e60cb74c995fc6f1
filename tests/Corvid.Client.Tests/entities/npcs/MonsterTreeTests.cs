/*
 * Checks that action trees are kept ready per kind of monster. A cast message makes the first
 * monster run its tree, after which monsters of that kind spawned later start with one ready. Wolf
 * spawns a monster of a given kind, and CastBy builds the message that Receive delivers.
 */
using ActionSystem;
using ConfigData;
using Corvid.SampleServer;
using GameLogic;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class MonsterTreeTests()
    : CombatTest(("tables/monsterconfig.csv", "id, name\n7, 狼\n8, 熊\n9, 狐"), ("tables/monstertype.csv", "id"))
{
    // Kinds are remembered for the whole process, so each test has kinds of its own.
    [Fact]
    public void OneWolfsFirstCastMakesItsTreeReadyForTheWolvesThatComeLater()
    {
        Monster first = Wolf(7, 10f),
            second = Wolf(7, 12f),
            bear = Wolf(8, 14f);

        Receive(CastBy(first, Strike));
        Step();
        Monster later = Wolf(7, 16f);
        // The second wolf has the right kind but was there before the cast, and the bear has
        // another kind, so neither has a ready tree.
        Assert.Equal(
            (false, false, false, true),
            (
                first.IsTreeReady("brief"),
                second.IsTreeReady("brief"),
                bear.IsTreeReady("brief"),
                later.IsTreeReady("brief")
            )
        );

        // The later one's cast runs the tree as the first's did, and gives up its ready one.
        Receive(CastBy(later, Strike));
        Step();
        Assert.False(later.IsTreeReady("brief"));
        Assert.Equal(ActionStatus.Running, later.mMainActionManager.OrNull()?.CurrentActionStatus);
        Pass(0.5f);
        Assert.Equal(ActionStatus.Success, later.mMainActionManager.OrNull()?.CurrentActionStatus);
    }

    [Fact]
    public void AWolfThatGoesGivesItsReadyTreeToThePoolForTheNextOne()
    {
        Monster first = Wolf(9, 10f);
        Receive(CastBy(first, Strike));
        Step();
        // Spawned after the cast, so it owns a ready tree until its recycling.
        Monster second = Wolf(9, 12f);
        Assert.True(second.IsTreeReady("brief"));
        second.OnRecycle();
        Assert.False(second.IsTreeReady("brief"));
    }

    private Monster Wolf(int kind, float x)
    {
        Monster monster = Spawn<Monster>(new monster_attr { type = (int)eEntityType.TYPE_MONSTER }, x, 5f);
        // The kind is set before InitProperty, which can then read it.
        monster.EntityID = kind;
        monster.InitProperty();
        return monster;
    }

    private static Message CastBy(Creature caster, int skill) =>
        new Message(5, 13).Long(caster.Handle).UShort(skill).Byte(1).UShort(270).Byte(1).Int(0).Int(0);
}
