/*
 * Runs commands on plain creatures and on the player, and checks how they start, update, end, are
 * replaced or stopped, and go back to their pool. Many tests use CommandAny with the gesture of
 * 0.2 s as the simplest command; others create a special command, initialise it and hand it to
 * RunCommand. Time moves by Step for a single frame or by Pass for a stretch, and callbacks,
 * script events, shared tree variables and sent packets show what happened. The pools are static,
 * and the tests that count or compare pooled objects expect no leftovers in them.
 */
using ActionSystem;
using ConfigData;
using GameLogic;
using GameState;
using GameState.Command;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class CommandTests : CombatTest
{
    /// <summary>
    /// The queue that AnyCommand objects return to and are taken from, read anew on each use.
    /// </summary>
    private static Queue<Command> Pooled => CommandPool.CommandPools[(int)eCommandType.eAnyCommand];

    /// <summary>
    /// Counts the calls of FailingUpdate. The test framework makes a new instance for each case, so
    /// it starts at 0.
    /// </summary>
    private int _updates;

    /// <summary>
    /// The gesture takes 0.2 s, so nothing is heard at 0.1 s and both callbacks at 0.3 s, the end
    /// before the completion. A command that is stopped calls its completion callback but not its
    /// end callback, which is why the second round adds a single entry.
    /// </summary>
    [Fact]
    public void A_command_ends_with_its_tree_and_is_reused_without_its_tag()
    {
        Creature wolf = SpawnEnemy(9, 9);
        List<string> heard = [];
        wolf.CommandAny(Gesture, 0, null, () => heard.Add("end"), () => heard.Add("complete"));
        var first = Assert.IsType<AnyCommand>(wolf.CurrentMainCommand);
        first.SetCommandTag(eCommandTag.eTurn);
        Pass(0.1f);
        Assert.Empty(heard);
        Pass(0.2f);
        Assert.Equal(["end", "complete"], heard);

        wolf.CommandAny(Gesture, 0, null, () => heard.Add("end"), () => heard.Add("stopped"));
        // The pool hands the same object out again, so the tag set on it in the first round must
        // have been cleared.
        Assert.Same(first, wolf.CurrentMainCommand);
        Assert.Equal(eCommandTag.eNone, first.CommandTag);
        wolf.StopMainCommand();
        Assert.Equal(["end", "complete", "stopped"], heard);
    }

    /// <summary>
    /// Destroying the object stops its running command on the spot, without another frame, and as
    /// with any stop the completion callback is called but not the end callback.
    /// </summary>
    [Fact]
    public void A_creature_destroyed_outside_its_pool_stops_its_commands_and_says_so()
    {
        Creature wolf = SpawnEnemy(9, 9);
        List<string> heard = [];
        wolf.CommandAny(Gesture, 0, null, () => heard.Add("end"), () => heard.Add("stopped"));
        Pass(0.1f);
        EngineObject.DestroyImmediate(wolf.GameObject);
        Assert.Equal(["stopped"], heard);
    }

    /// <summary>
    /// Both callbacks throw, and both messages must reach the log, so the first failure may not
    /// keep the second callback from being called. Getting the same object back afterwards shows
    /// that the failed command also returned to the pool.
    /// </summary>
    [Fact]
    public void A_command_whose_callbacks_fail_still_leaves_and_the_next_one_is_placed()
    {
        Creature wolf = SpawnEnemy(9, 9);
        wolf.CommandAny(
            Gesture,
            0,
            null,
            () => throw new InvalidOperationException("the end script broke"),
            () => throw new InvalidOperationException("the complete script broke")
        );
        var first = Assert.IsType<AnyCommand>(wolf.CurrentMainCommand);
        Pass(0.3f);
        Log.Expect("the end script broke");
        Log.Expect("the complete script broke");
        Assert.Null(wolf.CurrentMainCommand);

        wolf.CommandAny(Gesture, 0);
        Assert.Same(first, wolf.CurrentMainCommand);
    }

    /// <summary>
    /// The update fails in one of two places: in a callback that the command calls, or in the
    /// command's own OnUpdate. Either way the end and completion callbacks are still called, the
    /// main layer is freed, and the walk on its own layer is not disturbed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_command_whose_update_fails_ends_as_failed_and_the_walk_beside_it_goes_on(bool byScript)
    {
        Creature wolf = SpawnEnemy(9, 9);
        List<string> heard = [];
        AnyCommand.UpdateCallback fails = FailingUpdate;
        // A server move stops the main command, so the walk goes first.
        wolf.ServerMove(new Vector3(14, 0, 9));
        if (byScript)
            wolf.CommandAny(Gesture, 0, fails, () => heard.Add("end"), () => heard.Add("complete"));
        else
        {
            var broken = new FailingCommand(fails);
            broken.Init(wolf, Gesture, 0);
            broken.SetEndCallback(() => heard.Add("end"));
            broken.SetCompleteCallback(() => heard.Add("complete"));
            wolf.RunCommand(broken);
        }
        Pass(0.1f);
        // The callback's failure is caught where the callback is called, and named after it; the command's own, where
        // the creature updates its commands.
        string failure = Log.Expect("the update broke").Text;
        Assert.Contains(byScript ? $"{nameof(CommandTests)}.{nameof(FailingUpdate)}" : nameof(FailingCommand), failure);
        Assert.Equal(["end", "complete"], heard);
        Assert.Null(wolf.CurrentMainCommand);

        // The walk is 5 m long, 1 s at 5 m/s, and 1.1 s have passed by the end of this wait. The
        // count of 1 shows that the failed command was not updated again.
        Pass(1f);
        Assert.Equal(1, _updates);
        Near.Equal(new Vector3(14, 0, 9), wolf.Transform.Position);
        Assert.False(wolf.IsWalking);
    }

    /// <summary>
    /// Counts before it throws, so that every call is seen. Its name is part of the expected log
    /// text.
    /// </summary>
    private bool FailingUpdate(Command command)
    {
        _updates++;
        throw new InvalidOperationException("the update broke");
    }

    // A command whose own update fails, whatever its callbacks do; it stays out of the pool.
    private sealed class FailingCommand(AnyCommand.UpdateCallback update) : AnyCommand
    {
        /// <summary>
        /// Calls the callback from inside the command's own update, so the exception leaves
        /// OnUpdate itself and not the guarded callback call.
        /// </summary>
        protected override eCommandState OnUpdate() => update(this) ? eCommandState.eSuccess : eCommandState.eRunning;

        public override void Despawn() { }
    }

    /// <summary>
    /// Behaviour 99 is in neither behaviour table, and Broken points at it. Each command is still
    /// placed when it is issued and leaves after one frame, so a missing row cannot block the main
    /// layer.
    /// </summary>
    [Fact]
    public void A_command_without_its_behaviour_leaves_at_the_first_update()
    {
        Creature wolf = SpawnEnemy(9, 9);
        System.Action[] issuers =
        [
            () => wolf.CommandAny(99, 0),
            () => wolf.CommandCollection(99),
            () => wolf.CommandServerSkill(Broken, 1, 0, 0, 0, 0, 0),
            () => wolf.CommandTeleport(12, 13, 0, 99, 90, false),
        ];
        foreach (System.Action issue in issuers)
        {
            issue();
            Assert.NotNull(wolf.CurrentMainCommand);
            Step();
            Assert.Null(wolf.CurrentMainCommand);
        }

        // A teleport arrives all the same.
        Near.Equal(new Vector3(12, 0, 13), wolf.Transform.Position);
        Assert.False(wolf.IsTeleporting);
    }

    /// <summary>
    /// The update callback issues a second command, of priority 2, while the first is still being
    /// updated. Without a stop, the first is replaced and lies in the pool, which then counts 1.
    /// With a stop, the first is pooled at once and handed straight out again as the second, which
    /// leaves 0. Its completion is called once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_command_that_replaces_itself_as_it_finishes_is_pooled_once(bool stopsFirst)
    {
        Creature wolf = SpawnEnemy(9, 9);
        int completions = 0;
        wolf.CommandAny(
            Gesture,
            0,
            _ =>
            {
                // Stopping first hands the very same object out again.
                if (stopsFirst)
                    wolf.StopMainCommand();
                return wolf.CommandAny(Gesture, 2);
            },
            null,
            () => completions++
        );
        Step();

        Assert.Equal(2, wolf.CurrentMainCommand?.GetPriority());
        Assert.Equal((1, stopsFirst ? 0 : 1), (completions, Pooled.Count));
        Pass(0.4f);
        Assert.Null(wolf.CurrentMainCommand);
        // An object released twice would stand in the queue twice and later be given to two users,
        // so no entry may repeat.
        Assert.Equal(Pooled.Distinct(), Pooled);
    }

    /// <summary>
    /// One released object satisfies the first Create, with its state and its readiness reset; the
    /// pool is then empty and the second Create has to make a new one. The kinds eInvalid and eMax
    /// have no pool and are refused with an exception.
    /// </summary>
    [Fact]
    public void A_released_command_is_handed_out_once_reset_and_then_new_ones_are_made()
    {
        Creature wolf = SpawnEnemy(9, 9);
        AnyCommand used = AnyCommand.Create();
        used.Init(wolf, Gesture, 4);
        wolf.RunCommand(used);
        Step();
        wolf.StopMainCommand();
        Assert.Contains(used, Pooled);

        AnyCommand again = AnyCommand.Create();
        AnyCommand fresh = AnyCommand.Create();
        Assert.Same(used, again);
        Assert.NotSame(used, fresh);
        Assert.Equal((eCommandState.eNone, false), (again.CommandState, again.IsReadyForNextCommand));

        Assert.Throws<ArgumentOutOfRangeException>(() => CommandPool.Spawn<AnyCommand>(eCommandType.eInvalid));
        Assert.Throws<ArgumentOutOfRangeException>(() => CommandPool.Despawn(eCommandType.eMax, fresh));
    }

    /// <summary>
    /// The update callback returns true, so the first command finishes in one frame. The command
    /// issued from its completion must survive the clean-up of the old one, and its state of eNone
    /// shows that it has not been updated in that same frame.
    /// </summary>
    [Fact]
    public void A_completion_callback_may_give_its_creature_the_next_command()
    {
        Creature wolf = SpawnEnemy(9, 9);
        wolf.CommandAny(Gesture, 0, _ => true, null, () => wolf.CommandAny(Gesture, 3));
        Step();

        Assert.Equal(3, wolf.CurrentMainCommand?.GetPriority());
        Assert.Equal(eCommandState.eNone, wolf.CurrentMainCommand?.CommandState);
    }

    /// <summary>
    /// The way leads from (12, 24) round the wall's end by (20, 30) and (21, 30) to (24, 26). The
    /// first leg is 10 m, 2 s at 5 m/s, so it is reported at its start and again on the way, with
    /// the same end point.
    /// </summary>
    [Fact]
    public void A_walk_goes_round_the_wall_and_reports_each_leg_and_each_second()
    {
        Player.SetLocationXZ(12, 24);
        Player.CommandWalk(new Vector3(24, 0, 26), 1);
        StepUntil(() => !Player.IsWalking, 0.02f);

        Near.Equal(new Vector3(24, 0, 26), Player.Transform.Position);
        Assert.False(Player.IsMoving);
        List<string> moves = SentMoves();
        Assert.Equal("1200,2400>2000,3000", moves[0]);
        Assert.EndsWith(">2000,3000", moves[1]);
        // Keeps the reports that begin at one of the two corners, and leaves out those sent in the
        // middle of a leg.
        Assert.Equal(
            ["2000,3000>2100,3000", "2100,3000>2400,2600"],
            moves.Where(move => move.StartsWith('2') && move.Contains(",3000>"))
        );
    }

    /// <summary>
    /// After 0.1 s at 5 m/s the player has gone 0.5 m. The second walk replaces the first without a
    /// stop report; it simply starts from (5.5, 5). StopMove then reports a move whose start and
    /// end are the same point, and that is what a stop looks like.
    /// </summary>
    [Fact]
    public void Only_a_walk_that_is_cut_short_reports_a_stop()
    {
        Player.CommandWalk(new Vector3(15, 0, 5), 1);
        Step(0.1f);
        Player.CommandWalk(new Vector3(5.5f, 0, 15), 1);
        Step(0.1f);
        Player.StopMove(true, true);
        Assert.Equal(["500,500>1500,500", "550,500>550,1500", "550,550>550,550"], SentMoves());
    }

    /// <summary>
    /// The teleport reaches 4 m and the player stands 1 m from it. The request carries the
    /// teleport's id, 4, and the player is already at the far end although no answer has been
    /// received.
    /// </summary>
    [Fact]
    public void Only_the_players_own_walk_takes_the_teleport_that_it_stands_on()
    {
        AddTeleportAtTheGate();
        Creature wolf = SpawnEnemy(9, 9);
        wolf.CommandWalk(new Vector3(10, 0, 9), 1);
        Pass(0.5f);
        Assert.Empty(Sent(0, 27));

        Player.CommandWalk(new Vector3(5, 0, 6), 1);
        Pass(0.5f);
        Assert.Equal([4], SentWhole(0, 27, body => body.ReadInt32()));
        Near.Equal(new Vector3(30, 0, 35), Player.Transform.Position);
    }

    /// <summary>
    /// In 0.2 s at 5 m/s the creature goes 1 m, to x 10. The remaining 9 m take 0.45 s at the new
    /// speed of 20, so the running move must pick up the change to arrive within the last 0.5 s.
    /// </summary>
    [Fact]
    public void A_server_move_keeps_pace_with_the_speed_and_tells_the_scripts()
    {
        Creature wolf = SpawnEnemy(9, 9);
        Run("calls = {}");
        wolf.SetLuaTable(
            Table(
                """
                return { OnCommandMoveStart = function(self, type) table.insert(calls, 'start ' .. type) end,
                         OnCommandMoveEnd = function(self, type) table.insert(calls, 'end ' .. type) end }
                """
            )
        );
        wolf.ServerMove(new Vector3(19, 0, 9));
        var move = Assert.IsType<AnyCommandMove>(wolf.RunningMoveCommand);
        Pass(0.2f);
        Near.Equal(10f, wolf.Transform.Position.X);
        wolf.MoveSpeed = 20f;
        // The creature is now four times as fast, but its animation runs at 2, not at 4.
        Assert.Equal(2f, move.AnimtorSpeed);
        Pass(0.5f);

        Near.Equal(new Vector3(19, 0, 9), wolf.Transform.Position);
        Near.Equal(90f, wolf.Dir);
        Assert.Equal("start 2, end 2", Eval<string>("table.concat(calls, ', ')"));
        Assert.Empty(SentMoves());
    }

    /// <summary>
    /// The script starts a new walk from inside the end event of the old one. The old walk's
    /// clean-up must not take the new one with it: it has to go on running, follow changes of speed
    /// and be found by StopWalkers. The flag in the script lets this happen once, so the final stop
    /// does not start a third walk.
    /// </summary>
    [Fact]
    public void A_walk_that_a_script_starts_as_the_last_one_ends_keeps_walking_and_listening()
    {
        Creature wolf = SpawnEnemy(9, 9);
        Run($"id, again = {wolf.objectLookupID}, false");
        wolf.SetLuaTable(
            Table(
                """
                return { OnCommandMoveEnd = function(self, type)
                    if not again then
                        again = true
                        CS.EntityInterface.Creature_CommandWalkXZ(id, 9, 0, 14, 1)
                    end
                end }
                """
            )
        );
        wolf.CommandWalk(new Vector3(10, 0, 9), 1);
        StepUntil(() => Eval<bool>("again"), 0.02f);

        var walk = Assert.IsType<WalkNavMeshCommand>(wolf.RunningMoveCommand);
        wolf.MoveSpeed = wolf.DefaultMoveSpeed * 3f;
        Assert.Equal(2f, walk.AnimtorSpeed);
        EntityUtils.StopWalkers();
        Assert.False(wolf.IsWalking);
    }

    /// <summary>
    /// A plain creature asked to ride arrives after one frame, without waiting for the gesture.
    /// </summary>
    [Fact]
    public void A_train_ride_is_for_avatars_only_and_a_hair_wide_move_ends_at_once()
    {
        Creature wolf = SpawnEnemy(9, 9);
        wolf.CommandTeleport(12, 13, 7, Gesture, 90, true);
        Step();

        Assert.Null(wolf.CurrentMainCommand);
        Near.Equal(new Vector3(12, 0, 13), wolf.Transform.Position);
        Near.Equal(90f, wolf.Dir);

        wolf.ServerMove(new Vector3(12.005f, 0, 13));
        Step();
        Assert.Null(wolf.RunningMoveCommand);
        // The move of 5 mm must end exactly on its target, hence the exact comparison in place of
        // the near one used above.
        Assert.Equal(new Vector3(12.005f, 0, 13), wolf.Transform.Position);
    }

    /// <summary>
    /// The player stands at (5, 5) and the body at (8, 5). With kick type 0 the 300 cm go along the
    /// player's facing, towards larger z, to (8, 8); with type 1 they go away from the player to
    /// (11, 5). A distance of 10 cm gives no movement, and the target variable stays at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 8f, 8f)]
    [InlineData(1, 300, 11f, 5f)]
    [InlineData(1, 10, 0f, 0f)]
    public void A_killing_skill_knocks_the_body_along_the_killers_facing_or_away_from_it(
        int kickType,
        int distance,
        float x,
        float z
    )
    {
        Creature wolf = SpawnEnemy(8, 5);
        wolf.BodySpeedWeight = 0f;
        DeadCommand death = DeadCommand.Create();
        death.Init(wolf, Gesture, 8, Strike, 1, distance, kickType, 0f, false, Player.Handle);
        wolf.RunCommand(death);

        Assert.False(wolf.IsSelectable);
        // The variables are read without a frame in between, so RunCommand must have filled them
        // before the tree's first update.
        Assert.Equal(x > 0f, Variable<bool>(wolf, ActionSharedVariables.B_ISMOVE));
        Near.Equal(new Vector3(x, 0, z), Variable<Vector3>(wolf, ActionSharedVariables.V_MOVETO));
        Assert.Equal(Gesture, Variable<int>(wolf, ActionSharedVariables.N_BEHAVIORID));
    }

    /// <summary>
    /// The knock-up gets an action manager of its own, so the tree of the gesture that was running
    /// is not replaced. Its duration of 0.8 s is the kickFlyTime of 800 in skillaction row 1, the
    /// action of Strike.
    /// </summary>
    [Fact]
    public void A_knock_up_plays_on_a_runner_of_its_own_for_the_actions_flight_time()
    {
        Creature wolf = SpawnEnemy(8, 5);
        wolf.CommandAny(Gesture, 0);
        ActionRunner? main = wolf.mMainActionManager.OrNull()?.CurrentActionRunner;
        // As the server's knock-up message issues it: no behaviour of its own, and the skill as its extra id.
        FlowReactCommand knockUp = FlowReactCommand.Create();
        knockUp.Init(wolf, -1, 0, Strike);
        wolf.RunCommand(knockUp);
        Step();

        Assert.IsType<FlowReactCommand>(wolf.CurrentMainCommand);
        Assert.Same(main, wolf.mMainActionManager.OrNull()?.CurrentActionRunner);
        ActionManager flight = Assert.Single(wolf.GameObject.GetComponents<ActionManager>(), runner =>
            runner != wolf.mMainActionManager
        );
        Assert.Equal(
            (ActionStatus.Running, 0.8f),
            (
                flight.CurrentActionStatus,
                flight.CurrentActionRunner?.GetSharedVariable<float>((int)ActionSharedVariables.F_DURATION)
            )
        );
        // The command leaves the main layer well before the flight time of 0.8 s is over.
        Pass(0.3f);
        Assert.Null(wolf.CurrentMainCommand);
    }

    /// <summary>
    /// The gesture has run to its end by 0.4 s, so the last tree has reported success. The death
    /// must not take that for its own result: without a body it is still there after a second.
    /// </summary>
    [Fact]
    public void A_death_waits_for_the_body_whatever_the_last_tree_reported()
    {
        Player.CommandAny(Gesture, 0);
        Pass(0.4f);
        Player.actor = null;
        Player.CommandDead(false, false, 0);
        Pass(1f);
        Assert.IsType<DeadCommand>(Player.CurrentMainCommand);
    }

    /// <summary>
    /// The command is stopped before any frame has passed, so its update has not run. Stopping it
    /// must undo the hiding and the lost selection all the same, or the creature would stay
    /// invisible.
    /// </summary>
    [Fact]
    public void A_birth_that_never_starts_still_leaves_the_creature_shown_and_selectable()
    {
        Creature wolf = SpawnEnemy(9, 9);
        wolf.SetRendererEnable(false, true, true, false);
        wolf.IsSelectable = false;
        BornCommand birth = BornCommand.Create();
        birth.Init(wolf, Gesture, 7, 0.5f, 0);
        wolf.RunCommand(birth);
        Assert.Equal(0.5f, Variable<float>(wolf, ActionSharedVariables.F_WAIT));

        wolf.StopMainCommand();
        Assert.True(wolf.GetRendererEnable() && wolf.IsSelectable);
    }

    /// <summary>
    /// The changing condition is set as soon as the command is issued and must be taken away when
    /// it ends, on either path. One frame is enough for both, and neither sends a cast.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_waking_changes_the_player_until_it_ends_and_without_an_entry_skill_ends_at_once(bool entering)
    {
        // The test's player has no outfits to change into.
        Log.Allow("unable to find body config");
        Player.CommandAwake(entering, 0, 0, 0, 0, 0);
        Assert.IsType<AwakeCommand>(Player.CurrentMainCommand);
        Assert.True(Player.GetAbnormalCondition(eAbnormalConditions.eChanging));

        // Leaving needs nothing more; entering needs an entry skill, which this player lacks.
        Step();
        Assert.Null(Player.CurrentMainCommand);
        Assert.False(Player.GetAbnormalCondition(eAbnormalConditions.eChanging));
        Assert.Empty(SentCasts());
    }

    /// <summary>
    /// The waking stays the main command while its skill is cast, so the cast has to run outside
    /// the command layers and be ended by the waking. The single entry in the pool shows that the
    /// skill's command was given back, and given back once.
    /// </summary>
    [Fact]
    public void A_waking_casts_its_entry_skill_beside_the_layers_and_ends_with_it()
    {
        Log.Allow("unable to find body config");
        Player.mSkillModule!.AwakeEnterSkillId = Sweep;
        Player.CommandAwake(true, 0, 0, 0, 0, 0);
        Step();
        Step();

        Assert.Equal(Sweep, Assert.Single(SentCasts()).Skill);
        Assert.IsType<AwakeCommand>(Player.CurrentMainCommand);
        Assert.True(Player.GetAbnormalCondition(eAbnormalConditions.eChanging));

        // The cast holds on for its behaviour time, and the waking with it.
        Pass(0.5f);
        Assert.Null(Player.CurrentMainCommand);
        Assert.False(Player.GetAbnormalCondition(eAbnormalConditions.eChanging));
        Assert.Single(CommandPool.CommandPools[(int)eCommandType.ePlayerSkillCommand]);
    }

    /// <summary>
    /// The walk is kept while the main command runs, however old it gets, and judged when the way
    /// is free. With the last step of 0.05 s the ages are 0.45 s and 0.65 s, on either side of the
    /// limit; the late one is dropped, not kept for later.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void A_held_back_walk_is_taken_up_only_within_half_a_second(float held, bool walks)
    {
        Player.RunCommand(new Hold(Player));
        Player.mTailCommand = new TailCommand(eCommandType.eWalkCommand, new Vector3(9, 0, 5));
        Pass(held);
        Assert.NotNull(Player.mTailCommand);

        Player.StopMainCommand();
        Step(0.05f);
        Assert.Null(Player.mTailCommand);
        Assert.Equal(walks, Player.IsWalking);
    }

    /// <summary>A main command that runs until it is stopped.</summary>
    private sealed class Hold : Command
    {
        /// <summary>
        /// Binds the creature in the constructor, so the object is ready for RunCommand without a
        /// separate Init.
        /// </summary>
        public Hold(Creature creature)
            : base(eCommandType.eAnyCommand) => Bind(creature, 0);

        /// <summary>
        /// Keeps the object out of the pool. Its type is eAnyCommand, and that pool must hold
        /// AnyCommand objects, which this is not.
        /// </summary>
        public override void Despawn() { }

        protected override eCommandState OnUpdate() => eCommandState.eRunning;
    }
}
