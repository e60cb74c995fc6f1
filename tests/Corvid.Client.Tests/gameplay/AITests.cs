/*
 * Drives creature AI on three levels: whole fights in which the player chases and casts, single
 * state machines, and the registries for teams and messages. The fight tests let time pass and
 * then read the cast requests sent. Machine tests go through Build, whose states "a", "b" and
 * "closed" write what happens to them into _heard, so the order of entries is the order of calls.
 * Messages pass from AIMessageManager to a behavior's machine, which may queue them until they are
 * due.
 */
using GameLogic;
using GameState;
using GameState.AI;

namespace Corvid.Client.Tests;

public sealed class AITests : CombatTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_skill_out_of_range_is_cast_after_a_chase()
    {
        Creature wolf = SpawnEnemy(15, 5);
        // The call reports 0 and picks the wolf as target although it is out of range; the cast
        // itself is sent after the chase.
        Assert.Equal(0f, Use(Strike));
        Assert.Same(wolf, Player.CurrentTarget);
        Pass(3f);

        Assert.Equal(wolf.Handle, Assert.Single(SentCasts()).Target);
        Assert.InRange(Player.Distance2D(wolf), 1.5f, 2.5f);
        Assert.Equal(-1, Player.HasAIModuleRunning());
    }

    [Fact]
    public void A_dash_that_closes_the_gap_goes_first()
    {
        Learn(Dash);
        Player.SetCurrentTarget(SpawnEnemy(11, 5), true);
        // Only Strike is asked for. The chase adds the learned Dash by itself, and it must go out
        // first.
        Use(Strike);
        Pass(3f);
        Assert.Equal([Dash, Strike], SentCasts().Select(cast => cast.Skill));
    }

    [Fact]
    public void A_scheduled_skill_follows_the_one_that_was_chased_for()
    {
        SpawnEnemy(10, 5);
        Use(Strike);
        // No time has passed since Strike was used, so its chase is still pending when Sweep is
        // scheduled behind it.
        SkillControl.ScheduleUseSkillSlot(
            Assert.IsType<SkillControl.SkillUsage>(Player.FindUsableSkill(Sweep)),
            Player
        );
        Pass(3f);
        Assert.Equal([Strike, Sweep], SentCasts().Select(cast => cast.Skill));
    }

    /// <summary>
    /// The point is sent in hundredths, so 3.5 and 7.25 become 350 and 725. With the second
    /// coordinate missing, the first is dropped too and the point is (0, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 350, 725)]
    [InlineData(false, 0, 0)]
    public void A_cast_of_the_AI_aims_at_its_point_only_when_it_is_given_both_coordinates(bool withZ, int x, int z)
    {
        Player.SetUsableSkill(Player.FindUsableSkill(Strike));
        object[] args = withZ ? [AIDefines.state_end, 3.5, 7.25] : [AIDefines.state_end, 3.5];
        Assert.True(Player.StartAI_WithParam(AIDefines.state_harm, (int)AIManagerType.eUseSkill, args));
        Step();

        Assert.Equal((Strike, (x, z)), Assert.Single(SentCasts().Select(cast => (cast.Skill, cast.Point))));
    }

    [Fact]
    public void The_normal_attack_repeats_while_it_is_held_and_then_tells_the_scripts()
    {
        // The script keeps the arguments of its latest event in a global, which Eval reads back at
        // the end.
        Player.SetLuaTable(Table("return { OnEntityEvent = function(self, ...) stopped = show(...) end }"));
        Creature wolf = SpawnEnemy(10, 5);
        Player.StartNormalAttack();
        Pass(2f);
        List<CastRequest> strikes = SentCasts();
        Assert.InRange(strikes.Count, 3, 10);
        Assert.All(strikes, strike => Assert.Equal(wolf.Handle, strike.Target));

        Player.StopNormalAttack();
        Pass(1f);
        // SentCasts gives just the requests since it was last read, so the earlier strikes do not
        // count here. One strike may still follow the stop.
        Assert.InRange(SentCasts().Count, 0, 1);
        Assert.Equal("0 4 1", Eval<string>("stopped"));
    }

    /// <summary>
    /// Enemy 1 is nearer than enemy 7. Preferring 7 picks it all the same; preferring 8, which is
    /// not there, falls back to 1, or to no target when only preferred enemies are sought.
    /// </summary>
    [Theory]
    [InlineData(7, false, 7)]
    [InlineData(8, false, 1)]
    [InlineData(8, true, 0)]
    public void A_preferred_enemy_counts_as_nearer(int preferred, bool seeksOnlyPreferred, int expected)
    {
        SpawnEnemy(6, 5, id: 1);
        SpawnEnemy(15, 5, id: 7);
        Player.SetPreferedTargetID([preferred]);
        Player.SetSeekOnlyPreferedTarget(seeksOnlyPreferred);
        Player.StartAI(AIDefines.state_seek_and_chase, 0);
        Assert.Equal(expected, Player.CurrentTarget.OrNull()?.EntityID ?? 0);
    }

    [Fact]
    public void A_machine_refuses_its_own_state_an_unknown_one_and_one_that_objects()
    {
        (AIStateManagerBehavior ai, AIStateManager machine) = Build();
        Assert.True(ai.StartAI("a"));
        // Joined with "or", so a single accepted change fails the test. None of these refusals
        // counts as a precondition error.
        Assert.False(
            ai.ChangeState("a")
                || ai.ChangeState("nowhere")
                || ai.ChangeManager(0, false)
                || machine.mbPreConditionError
        );
        // This state exists but its precondition says no, which sets the error flag and leaves the
        // machine running in "a".
        Assert.False(ai.ChangeState("closed"));
        Assert.True(machine.mbPreConditionError && ai.Enabled && Log.Contains("Unable to find state nowhere"));

        // Changing to null leaves "b" without entering another state and switches the behavior
        // off.
        Assert.True(ai.ChangeState("b") && ai.ChangeState(null));
        Assert.Equal(["a from ", "a to b", "b from a", "b to "], _heard);
        Assert.Equal((false, 0), (ai.Enabled, ai.CurrentAIManagerIndex));
    }

    [Fact]
    public void A_message_arrives_once_when_it_is_due_unless_it_has_grown_stale()
    {
        (AIStateManagerBehavior ai, _) = Build();
        ai.StartAI("a");
        ai.StartAI("b");
        // Drops the entries made by starting "a" and "b", so that what follows holds messages
        // alone.
        _heard.Clear();
        Broadcast(eAIMessageType.eRequestPurge, 1f);
        Broadcast(eAIMessageType.eAlarmArea, 6f);
        // Both messages were sent at the same moment, due after 1 and 6 seconds. Nothing may
        // arrive by 0.9; by 6.9 the first has come once, while the second went stale in the queue.
        Pass(0.9f);
        Assert.Empty(_heard);
        Pass(6f);
        Assert.Equal(["message 1"], _heard);

        ai.StopAI();
        ai.ChangeManager(0, false);
        // After StopAI, choosing the manager and a state again is not enough to have messages
        // delivered, even one that is due at once.
        ai.ChangeState("a");
        Broadcast(eAIMessageType.eAwareEnemy, 0f);
        Pass(0.5f);
        Assert.DoesNotContain("message 0", _heard);
    }

    [Fact]
    public void A_state_ticks_at_once_and_then_in_whole_frames()
    {
        var state = new AIStateLua();
        state.Enter(null, null);
        Step(0.04f);
        // Time stands still between these calls, so the interval is counted in calls. At 0.04
        // seconds a frame, 0.1 is 2.5 frames, which is rounded up to three refusals between ticks.
        Assert.Equal(
            [true, false, false, false, true],
            Enumerable.Range(0, 5).Select(_ => state.IsNextTick(0.1f)).ToArray()
        );
    }

    [Fact]
    public void A_team_member_joins_the_nearest_fight_and_heals_only_the_hurt()
    {
        Creature helper = SpawnEnemy(8, 8);
        // Sharing the player's camp makes the spawned creature an ally instead of an enemy.
        helper.SetCampValue(Player.CampValue);
        AITeam.Register(1, Player);
        AITeam.Register(1, helper);
        AITeam team = Assert.IsType<AITeam>(AITeam.GetTeam(1));
        Assert.False(team.FindEnemyOfTeamMember(helper, null));

        Creature wolf = SpawnEnemy(10, 5);
        Player.SetCurrentTarget(wolf, true);
        // The player is the one member with a fight to join. Passing him as the second argument
        // leaves him out and nothing is found; with null his wolf becomes the helper's target.
        Assert.False(team.FindEnemyOfTeamMember(helper, Player));
        Assert.True(team.FindEnemyOfTeamMember(helper, null));
        Assert.Same(wolf, helper.CurrentTarget);

        AITeam.UnRegister(1, helper);
        Assert.IsType<NetWorkUnit.actor_attr>(Player.EntityAttr).hp = 50;
        // At 50 hp the player is passed over for a limit of 0.5 and found for 0.6.
        Assert.Null(team.FindTeammateByHPRate(helper, 0.5f));
        Assert.Same(Player, team.FindTeammateByHPRate(helper, 0.6f));
    }

    [Fact]
    public void The_spare_player_machine_only_chases_and_strikes()
    {
        var machine = new AIManagerPlayerIdle { AverageAwareRange = 10f };
        machine.InitAI(Player);
        // There is no enemy to chase yet, so a state the machine does have is refused. The next
        // one is unknown to it, which is logged as well.
        Assert.False(machine.ChangeState(AIDefines.state_seek_and_chase, null));
        Assert.False(machine.ChangeState(AIDefines.state_end, null));
        Log.Expect("Unable to find state end");

        Creature wolf = SpawnEnemy(8, 5);
        Assert.True(machine.ChangeState(AIDefines.state_seek_and_chase, null));
        Assert.Same(wolf, Player.CurrentTarget);
        // A state added later can be entered like the built-in ones.
        machine.AddState(AIDefines.state_idle, new AIStatePlayerIdle());
        Assert.True(machine.ChangeState(AIDefines.state_idle, null));
        Assert.Equal(AIDefines.state_idle, machine.CurrentStateName);
    }

    [Fact]
    public void Only_the_players_team_is_kept_and_a_talk_only_marks_its_time()
    {
        Creature helper = SpawnEnemy(8, 8);
        AITeam.Register(2, helper);
        // Team 2 has no player among its members, so looking it up logs an error and gives null.
        Assert.Null(AITeam.GetTeam(2));
        Log.Expect("AITeam:GetTeam Error2");

        AITeam.Register(1, Player);
        AITeam.Register(1, helper);
        AITeam team = Assert.IsType<AITeam>(AITeam.GetTeam(1));
        // The search goes by skill tag: tag 1 leads to the player and one of his skills, while tag
        // 99 matches nothing and resets the caster to null.
        Assert.True(team.FindSkillOfTeamMember(helper, [1], out Creature? caster, out SkillControl.SkillUsage? skill));
        Assert.Same(Player, caster);
        Assert.Contains(1, skill.AITags);
        Assert.False(team.FindSkillOfTeamMember(helper, [99], out caster, out skill));
        Assert.Null(caster);

        // The clock moves on first, so the stamp matches the present only if the talk has set it.
        Pass(1f);
        team.SetIdleTalk(helper, new PetAIParams());
        Assert.Equal(Time.Now, AITeam.sLastGossipTimeStamp);
        Assert.Throws<NotImplementedException>(team.EnterCutScene);
    }

    [Fact]
    public void A_member_that_fails_on_a_message_keeps_it_from_no_other_and_the_message_goes_back_to_its_pool()
    {
        List<string> heard = [];
        foreach ((string name, bool fails) in new[] { ("first", true), ("second", false) })
        {
            var ai = SpawnEnemy(20, 20).GameObject.AddComponent<AIStateManagerBehavior>();
            ai.AddManager(new RecordingMachine(name, fails, heard));
            // The added machine has to be made current, or the behavior would have no machine to
            // pass the message to.
            ai.ChangeManager(0, false);
            AIMessageManager.Instance().Register(7, ai);
        }

        AIMessage message = AIMessageManager.Instance().Create(eAIMessageType.eAlarmArea);
        AIMessageManager.Instance().BroadCast(7, message, null);

        Assert.Equal(["first", "second"], heard);
        Log.Expect("the first machine broke");
        // Getting the same object back shows that the broadcast returned it to the pool although a
        // receiver threw.
        Assert.Same(message, AIMessageManager.Instance().Create(eAIMessageType.eAwareEnemy));
    }

    private static void Broadcast(eAIMessageType type, float delay)
    {
        AIMessage message = AIMessageManager.Instance().Create(type);
        // Despite its name, the field holds the moment at which the message is due, not a span.
        message.delay = Time.Now + delay;
        AIMessageManager.Instance().BroadCast(-1, message, null);
    }

    private (AIStateManagerBehavior, AIStateManager) Build()
    {
        Creature wolf = SpawnEnemy(30, 30);
        var ai = wolf.GameObject.AddComponent<AIStateManagerBehavior>();
        var machine = new ListeningMachine();
        ai.AddManager(machine);
        ai.InitAI(wolf);
        ai.ChangeManager(0, false);
        // Each pass has its own copy of name, so the callbacks below report the state they were
        // made for.
        foreach (string name in new[] { "a", "b", "closed" })
        {
            machine.AddState(
                name,
                new AIStateLua
                {
                    PreconditionCallback = (_, _) => name != "closed",
                    EnterCallback = (from, _) => _heard.Add($"{name} from {from}"),
                    LeaveCallback = to => _heard.Add($"{name} to {to}"),
                    OnAIMessageCallback = type =>
                    {
                        _heard.Add($"message {type}");
                        return true;
                    },
                }
            );
        }
        return (ai, machine);
    }

    private sealed class RecordingMachine(string name, bool fails, List<string> heard) : AIStateManager
    {
        public override bool OnRecvAIMessage(AIMessage message)
        {
            // The name is noted before the throw, so a failing machine still shows that it was
            // reached.
            heard.Add(name);
            return fails ? throw new InvalidOperationException($"the {name} machine broke") : true;
        }
    }

    private sealed class ListeningMachine : AIStateManager
    {
        /// <summary>
        /// Queueing defers the message, so the machine can hold it until it is due and then pass it
        /// to the current state's callback.
        /// </summary>
        public override bool OnRecvAIMessage(AIMessage message)
        {
            QueueMessage(message);
            return true;
        }
    }
}
