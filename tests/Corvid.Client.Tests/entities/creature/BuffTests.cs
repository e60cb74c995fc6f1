/*
 * Checks how a creature's buff list decides whether it may move or be selected, and which events
 * its script hears as the list changes. Buff makes the network records, AddBuffer and the remove
 * methods apply them to a Probe, and ScriptCalls returns the events since it was last asked.
 */
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class BuffTests : CreatureTest
{
    [Fact]
    public void ConditionsComeFromTheWholeListAndStopAWalk()
    {
        Probe player = Spawn();
        player.DriveByAI();
        player.ServerMove(new Vector3(9f, 0f, 0f));
        Step();
        player.AddBuffer(Buff(1, eBufferEffect.bIceBlock));
        player.AddBuffer(Buff(2, eBufferEffect.bMoveForbid));
        Assert.True(player.IsFrozenMotion && !player.IsWalking);

        // Both buffs forbid walking, so taking off the ice ends the freeze but the walk is still
        // refused until 102 goes too.
        player.RemoveBuffer(101);
        Assert.False(player.IsFrozenMotion);
        Assert.Equal(eWalkCommandResult.eError, player.CommandWalk(Vector3.One, 1));
        player.RemoveBuffer(102);
        Assert.True(player.CanWalk);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutAnAIOnlySelectabilityChangesAndReturnsToThatOfItsType(bool isSelectableType)
    {
        Probe wolf = Spawn();
        wolf.IsSelectableType = isSelectableType;
        wolf.AddBuffer(Buff(1, eBufferEffect.bSuper, eBufferEffect.bDizzy));
        Assert.True(wolf.CanWalk && !wolf.IsSelectable);
        wolf.RemoveBuffer(101);
        Assert.Equal(isSelectableType, wolf.IsSelectable);
    }

    [Fact]
    public void TheScriptHearsOfEveryAdditionAndRemoval()
    {
        Probe wolf = Spawn();
        Listen(wolf, "OnBuffEvent");
        Assert.Equal((0, 1), (wolf.AddBuffer(Buff(1)), wolf.AddBuffer(Buff(1))));
        Assert.Equal("OnBuffEvent 1 101 1 1 5000, OnBuffEvent 0 101 1 1 5000", ScriptCalls());

        wolf.AddBuffer(Buff(3));
        wolf.AddBuffer(Buff(2));
        ScriptCalls();
        // Buffs 1 and 2 have type 5 in the table and 3 has type 6. The two go in the reverse of
        // the order they were added.
        wolf.RemoveOneTypeBuffer(5);
        Assert.Equal("OnBuffEvent -1 102 2, OnBuffEvent -1 101 1", ScriptCalls());
        Assert.Equal([2, 5000], wolf.GetAllBuffInfo(3));
        Assert.Equal(-1, wolf.GetBuffInfo(1, out _));

        wolf.RemoveAllBuffer(true);
        // The second call finds an empty list and must send no event.
        wolf.RemoveAllBuffer(true);
        wolf.AddBuffer(Buff(9));
        Log.Expect("无法找Buffer配置 9");
        Assert.Equal("OnBuffEvent -255 true", ScriptCalls());
    }

    /// <summary>
    /// The handle is 100 + id, so buff 1 is removed as 101.
    /// </summary>
    private static otherPlayerbufferStruct Buff(int id, params eBufferEffect[] effects) =>
        new()
        {
            id = id,
            buff_handle = 100 + id,
            count = 1,
            layer = 2,
            reset_time = 5000,
            effects = [.. effects.Select(effect => new otherPlayerbufferStruct_Effect { type = (byte)effect })],
        };
}
