/*
 * Checks what callers are told, and what state is left, when the player refuses a walk, cast,
 * teleport, script command or awakening, and when a pet refuses its relive. Hold raises or lowers
 * one of two guards, the story state or the teleported condition. Several tests issue the command
 * under the guard, lower it and issue the command again, so that the guard is shown to be the
 * cause of the refusal. The story state sits on a singleton, so Dispose lowers it after a test.
 */
using ConfigData;
using Framework;
using GameLogic;
using GameState;
using GameState.Command;
using NetWorkUnit;
using static GameState.SkillControl;

namespace Corvid.Client.Tests;

/// <summary>What the player's callers hear when it will take no command: during a story, or in the middle of a teleport.</summary>
public sealed class RefusedCommandTests : CombatTest
{
    /// <summary>
    /// Hold knows only "story" by name and treats any other string as the teleport guard, so a new
    /// name here needs its own branch there.
    /// </summary>
    public static TheoryData<string> Guards => ["story", "teleport"];

    public override void Dispose()
    {
        StorySystem.Instance.SetStoryState(StorySystem.eStoryState.eNone);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Guards))]
    public void ARefusedWalkFailsAndKeepsTheMarkerForTheNextWalk(string guard)
    {
        var goal = new Vector3(12f, 0f, 5f);
        // The refused calls must leave this request for a marker set; the accepted walk at the end
        // uses it up.
        Player.ShowGotoMarker = true;
        Hold(guard, true);
        Assert.Equal(eWalkCommandResult.eError, Player.CommandWalk(goal, 1));
        Assert.False(Player.Walk(goal, 1));
        Assert.True(Player.ShowGotoMarker && !Player.IsWalking);

        Hold(guard, false);
        Assert.Equal(eWalkCommandResult.eOK, Player.CommandWalk(goal, 1));
        Assert.False(Player.ShowGotoMarker);
    }

    [Fact]
    public void ACastRefusedDuringAStoryStartsNoCoolDownMovesNoOrderAndTellsNoScript()
    {
        SkillUsage beam = Player.FindUsableSkill(Beam)!;
        // The order starts at index 0, so one accepted cast shows as index 1.
        Player.SetUseSkillInOrder([Beam, Sweep], 0);
        Player.SetLuaTable(
            Table("heard = {} return { OnSkillUseSuccess = function(self, id) table.insert(heard, id) end }")
        );
        Hold("story", true);

        Assert.Equal(0f, Use(Beam));
        // A second way into a cast, through the stored usable skill, must be refused as well.
        Player.SetUsableSkill(beam);
        Assert.False(Player.RunUsableSkill(-1f, -1f));
        Assert.Equal(0f, beam.mLastUseTime);
        Assert.False(Player.IsInCommonCD());
        // Without cool-downs a used skill stays usable, and so moves the order on.
        Player.SetAbnormalCondition(eAbnormalConditions.eSkillNoCD, true, false);
        Assert.Equal(0f, Use(Beam));
        Assert.Equal(0, Player.mSkillModule!.UseSkillInOrderIndex);
        Assert.Equal("", Show("table.concat(heard, ' ')"));
        Assert.Empty(SentCasts());

        Hold("story", false);
        // The same cast goes through once the story is off, so the quiet above came from the guard
        // and not from the setup.
        Use(Beam);
        Assert.Equal(1, Player.mSkillModule.UseSkillInOrderIndex);
        Assert.Equal($"{Beam}", Show("table.concat(heard, ' ')"));
    }

    [Fact]
    public void ATeleportRefusedDuringAStoryStillPutsThePlayerWhereTheServerSaid()
    {
        Hold("story", true);
        // The answer is false, yet the position is already the server's: a refusal drops the
        // teleport command, not the move.
        Assert.False(Player.CommandTeleport(12f, 14f, 0, Gesture, 90, false));
        Assert.Equal((12f, 14f), (Player.Transform.Position.X, Player.Transform.Position.Z));
        Assert.False(Player.IsTeleporting);

        // The player's own jump: the server's echo of it is ignored, so only the jump itself can place the player.
        PlayerAvatarControl.DoJump(30f, 35f, 4, Gesture, -1, true);
        Assert.Equal((30f, 35f), (Player.Transform.Position.X, Player.Transform.Position.Z));
        Assert.True(Player.IsSendJumpActively && !Player.IsTeleporting);
    }

    [Theory]
    [MemberData(nameof(Guards))]
    public void ARefusedScriptCommandAnswersFalseAndCallsOnlyItsCompletion(string guard)
    {
        Give("id", Player.objectLookupID);
        Hold(guard, true);
        // Both callbacks append to one string, so a call of the end callback or a second
        // completion would show in it.
        Run(
            $"heard = ''; taken = CS.EntityInterface.Creature_CommandAny(id, {Gesture}, 0, nil, function() heard = heard .. 'end ' end, function() heard = heard .. 'complete' end)"
        );
        Assert.Equal("false complete", Show("taken, heard"));
        Assert.Null(Player.CurrentMainCommand);

        Hold(guard, false);
        Run(
            $"heard = ''; taken = CS.EntityInterface.Creature_CommandAny(id, {Gesture}, 0, nil, nil, function() heard = 'complete' end)"
        );
        // An accepted command calls its completion in the course of its run, so time is passed
        // before the check.
        Pass(1f);
        Assert.Equal("true complete", Show("taken, heard"));
    }

    [Fact]
    public void AScriptCommandForACreatureThatIsGoneAnswersFalseAndCallsOnlyItsCompletion()
    {
        Give("id", -19);
        Run(
            $"heard = ''; taken = CS.EntityInterface.Creature_CommandAny(id, {Gesture}, 0, nil, function() heard = heard .. 'end ' end, function() heard = heard .. 'complete' end)"
        );
        Log.Expect("Creature_CommandAny unable to find creatue -19");
        Assert.Equal("false complete", Show("taken, heard"));
    }

    [Fact]
    public void ARefusedCommandWhoseCompletionFailsStillGoesBackToItsPool()
    {
        Queue<Command> pooled = CommandPool.CommandPools[(int)eCommandType.eAnyCommand];
        Player.CommandAny(Gesture, 0);
        // Running and stopping one command first leaves one in the pool, so the refused command
        // can take from it and a lost one would lower the count.
        Player.StopMainCommand();
        int count = pooled.Count;
        Hold("story", true);

        // The exception ends in the log, and the caller still gets false.
        Assert.False(
            Player.CommandAny(Gesture, 0, null, null, () => throw new InvalidOperationException("the script broke"))
        );
        Log.Expect("the script broke");
        Assert.Equal(count, pooled.Count);
    }

    [Fact]
    public void APetThatCannotTakeItsReliveStillStartsItsAI()
    {
        var bag = new monster_attr
        {
            handle = 900,
            type = (int)eEntityType.TYPE_PLAYER_PET,
            maxHP = 100,
            hp = 0,
        };
        PlayerPet pet = new GameObject("pet").AddComponent<PlayerPet>();
        pet.OnCreate(bag.handle, bag.type);
        pet.InitWithAttr(bag);
        pet.InitComponents(0, true, true);
        pet.InitAIProperty();
        // -1 means that no AI module runs; a running one answers with 0 or more.
        Assert.Equal(-1, pet.HasAIModuleRunning());

        Assert.False(pet.CommandRelive());
        Assert.True(pet.HasAIModuleRunning() >= 0);
    }

    [Fact]
    public void AnAwakeningThatThePlayerCannotTakeLeavesItsLookAsItWas()
    {
        Hold("story", true);
        Player.PlayAwakeCommand(true, 0, 0, 0, 0, 0);
        Assert.False(Player.AwakeState);

        Hold("story", false);
        Player.PlayAwakeCommand(true, 0, 0, 0, 0, 0);
        Assert.True(Player.AwakeState);
        // No row exists for body config 0, so the accepted awakening sets the flag and also logs
        // the miss.
        Log.Expect($"unable to find body config 0 for TYPE_MAIN_PLAYER 0 (handle {Player.Handle})");
    }

    private void Hold(string guard, bool on)
    {
        if (guard == "story")
            StorySystem.Instance.SetStoryState(on ? StorySystem.eStoryState.eRunning : StorySystem.eStoryState.eNone);
        else
            Player.SetAbnormalCondition(eAbnormalConditions.eTeleported, on, false);
    }
}
