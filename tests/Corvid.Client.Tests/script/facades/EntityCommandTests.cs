/*
 * Checks the EntityInterface functions that read or command a single creature: buffs, turning, AI
 * start, selection, hit reactions and scripted gestures. Creatures are named by objectLookupID, so
 * a test spawns an enemy or takes Player, passes that id, and then compares the function's answer
 * with the state of the creature object. Some calls go through script text, using Give to set the
 * id as a script variable first, because argument counts and callbacks only show there. Delayed
 * effects are brought about by stepping time with Pass.
 */
using GameLogic;
using GameState.AI;
using GameState.Command;
using Lua;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class EntityCommandTests : CombatTest
{
    [Fact]
    public void BuffInfoGivesLayersAndTimesInListOrderAndNothingForAnAbsentBuff()
    {
        Creature enemy = SpawnEnemy(8, 5);
        int id = enemy.objectLookupID;
        Assert.Empty(EntityInterface.Creature_GetAllBuffInfo(id, 1));
        // An absent buff answers with time -1 and layer 0. Tuple elements are evaluated from left
        // to right, so the out variable is filled before it is read.
        Assert.Equal((-1, 0), (EntityInterface.Creature_GetBuffInfo(id, 1, out int none), none));

        enemy.AddBuffer(Buff(1, 11, layer: 2, time: 500));
        enemy.AddBuffer(Buff(2, 12, layer: 4, time: 900));
        enemy.AddBuffer(Buff(1, 13, layer: 3, time: 700));
        // The result is flat, a layer followed by a time for each matching buff, so buffs 11 and
        // 13 give 2, 500, 3, 700. Buff 12 has another id and is left out. The single lookup takes
        // the first match, 500 with layer 2.
        int[] all = EntityInterface.Creature_GetAllBuffInfo(id, 1);
        Assert.Equal([2, 500, 3, 700], all);
        Assert.Equal((500, 2), (EntityInterface.Creature_GetBuffInfo(id, 1, out int layer), layer));

        // The script keeps its own copy while the shared list is reused.
        Assert.Equal((900, 4), (EntityInterface.Creature_GetBuffInfo(id, 2, out layer), layer));
        Assert.Equal([2, 500, 3, 700], all);
        Give("id", id);
        // The trailing nil only fills the place of the out parameter. The script receives the time
        // as the result and the layer after it.
        Assert.Equal("500 2", Show("CS.EntityInterface.Creature_GetBuffInfo(id, 1, nil)"));
    }

    [Fact]
    public void TargetYawsWrapIntoACircleAndTurnsAreTimedByTheirSpeed()
    {
        Creature enemy = SpawnEnemy(8, 5);
        int id = enemy.objectLookupID;
        // The setter returns the yaw as it was given, but the stored value is wrapped: -90 is read
        // back as 270.
        Assert.Equal(-90f, EntityInterface.Creature_TargetDir_set(id, -90f));
        Assert.Equal(270f, EntityInterface.Creature_TargetDir(id));

        float yaw = EntityInterface.Creature_Dir(id);
        // The answer is the angle left divided by the speed: 90 degrees at 180 a second take 0.5
        // seconds, and a speed of 0 gives infinity rather than an error. No time passes between
        // the calls, so both measure from the same yaw.
        Assert.Equal(float.PositiveInfinity, EntityInterface.Creature_TurnTo(id, yaw + 90f, 0f));
        Assert.Equal(0.5f, EntityInterface.Creature_TurnTo(id, yaw + 90f, 180f));

        // A known target yaw of 45 is set first so that the failed call, whose handle names no
        // entity, can be seen to leave it alone.
        EntityInterface.Creature_TargetDir_set(id, 45f);
        Assert.False(EntityInterface.Creature_FaceToEntity(id, 987654L, 0f));
        Assert.Equal(45f, EntityInterface.Creature_TargetDir(id));

        // One that cannot turn is still given the time, and keeps its yaw and its speed.
        enemy.SupportDIR = false;
        float speed = EntityInterface.Creature_TurnSpeed(id);
        Assert.Equal(1f, EntityInterface.Creature_TurnTo(id, yaw + 90f, 90f));
        Assert.Equal((45f, speed), (EntityInterface.Creature_TargetDir(id), EntityInterface.Creature_TurnSpeed(id)));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnAIStartedWithoutAStateNameStartsIdle(string? name)
    {
        Assert.True(EntityInterface.Creature_StartAI(Player.objectLookupID, name, (int)AIManagerType.eAuto));
        Assert.Equal(AIDefines.state_idle, Player.AIState.OrNull()?.CurrentAIManager?.CurrentStateName);
    }

    /// <summary>
    /// The first part lets the two seconds run out and selection returns. In the second, an
    /// explicit set after one second cancels the pending return: 2.5 seconds after the call the
    /// creature is still not selectable.
    /// </summary>
    [Fact]
    public void ASelectionPutOffForAWhileComesBackUnlessItIsSetMeanwhile()
    {
        Creature enemy = SpawnEnemy(8, 5);
        int id = enemy.objectLookupID;
        EntityInterface.Creature_IsSelectable_set(id, true);
        EntityInterface.Creature_TemporaryDisableSelection(id, 2f);
        Assert.False(EntityInterface.Creature_IsSelectable(id));
        Pass(2.1f);
        Assert.True(EntityInterface.Creature_IsSelectable(id));

        EntityInterface.Creature_TemporaryDisableSelection(id, 2f);
        Pass(1f);
        Assert.False(EntityInterface.Creature_IsSelectable_set(id, false));
        Pass(1.5f);
        Assert.False(EntityInterface.Creature_IsSelectable(id));
    }

    /// <summary>
    /// The enemy has no main command, so the hit starts a HitReactCommand. The player's main
    /// command is stopped first, which lets the gesture become the current one; the hit must then
    /// leave that same command object in place.
    /// </summary>
    [Fact]
    public void AHitReachesARunningMainCommandAndOtherwiseStartsAReaction()
    {
        Creature enemy = SpawnEnemy(8, 5);
        EntityInterface.Creature_CommandHitReact(enemy.objectLookupID, false);
        Assert.IsType<HitReactCommand>(enemy.CurrentMainCommand);

        EntityInterface.Creature_StopMainCommand(Player.objectLookupID);
        Give("id", Player.objectLookupID);
        Run($"CS.EntityInterface.Creature_CommandAny(id, {Gesture}, 0)");
        Command gesture = Assert.IsType<AnyCommand>(Player.CurrentMainCommand);
        EntityInterface.Creature_CommandHitReact(Player.objectLookupID, true);
        Assert.Same(gesture, Player.CurrentMainCommand);
    }

    /// <summary>
    /// The arguments after the 0 are callbacks. The first may be nil and is skipped, and the other
    /// two run in the order end, complete. A fourth is refused even when it is nil, since a written
    /// nil still counts as an argument.
    /// </summary>
    [Fact]
    public void AnyCommandTakesUpToThreeCallbacksAndNoMore()
    {
        Give("id", Player.objectLookupID);
        Run(
            $"heard = ''; CS.EntityInterface.Creature_CommandAny(id, {Gesture}, 0, nil, function() heard = heard .. 'end ' end, function() heard = heard .. 'complete' end)"
        );
        Assert.IsType<AnyCommand>(Player.CurrentMainCommand);
        Pass(2f);
        Assert.Equal("end complete", Show("heard"));

        var error = Assert.ThrowsAny<Exception>(() =>
            Run($"CS.EntityInterface.Creature_CommandAny(id, {Gesture}, 0, nil, nil, nil, nil)")
        );
        Assert.Contains("invalid arguments to method: Lua.EntityInterface.Creature_CommandAny", error.Message);
    }

    /// <summary>
    /// The handle tells two buffs with the same id apart, so callers pass a different one for each
    /// buff they add.
    /// </summary>
    private static otherPlayerbufferStruct Buff(int id, long handle, byte layer, int time) =>
        new()
        {
            id = id,
            buff_handle = handle,
            layer = layer,
            reset_time = time,
        };
}
