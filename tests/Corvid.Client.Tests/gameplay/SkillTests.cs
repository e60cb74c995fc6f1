/*
 * Runs skill casts through the client and checks what it sends, shows and plays: the player's own
 * casts and charges, casts ordered by the server, action results, regions, target conditions and
 * combos. Use starts a cast, Step or Pass lets the command and its action tree run, and SentCasts
 * hands over the requests sent since it was last read. Receive feeds in server messages, and
 * CastBy builds the one that makes another creature cast. ProbeCast runs single parts of a cast on
 * their own. Table rows come from the shared SkillModel, so a change to a row reaches later
 * lookups too.
 */
using ActionSystem;
using ActorSystem;
using ConfigData;
using Corvid.SampleServer;
using Framework;
using GameCore;
using GameEffects;
using GameLogic;
using GameState;
using GameState.Command;
using NetWorkUnit;
using static ActionSystem.ActionSharedVariables;

namespace Corvid.Client.Tests;

public sealed class SkillTests : CombatTest
{
    [Fact]
    public void A_cast_turns_to_its_target_and_asks_for_everyone_in_its_area()
    {
        // The request carries centimetres cut down, not rounded: 5.019 m is sent as 501.
        Player.SetLocationXZ(5.019f, 5f);
        Creature near = SpawnEnemy(7, 5);
        Creature far = SpawnEnemy(10.5f, 5.5f);
        // 3 m to the side of a sweep 2 m wide, so it must be missing from the hits.
        SpawnEnemy(7, 8);
        Player.SetCurrentTarget(near, true);

        Near.Equal(2.1f, Use(Sweep));
        Step();

        CastRequest request = Assert.Single(SentCasts());
        Assert.Equal(
            (Sweep, near.Handle, (501, 500), (0, 0)),
            (request.Skill, request.Target, request.Point, request.Move)
        );
        // The target lies straight along x from the player, which is a direction of 90; 89 allows
        // for a fraction cut off.
        Assert.InRange(request.Direction, 89, 90);
        Assert.Equal([near.Handle, far.Handle], request.Hits);
        Assert.Equal(near.Handle, Player.LastAttackedTargetHandle);

        // The tree ends before the behaviour time does.
        Pass(0.26f);
        Assert.NotNull(Player.RunningSkillCommand);
        Assert.Equal(0f, Use(Heal));
        Pass(0.1f);
        Assert.Null(Player.CurrentMainCommand);
    }

    [Fact]
    public void A_request_names_at_most_255_targets()
    {
        Creature wolf = SpawnEnemy(7, 5);
        List<ActorEasyCollider2D.CollideInfo> crowd =
        [
            .. Enumerable.Repeat(new ActorEasyCollider2D.CollideInfo(wolf, 0, 0), 300),
        ];
        // A first coordinate of -1 means no point, so the pair is sent as (0, 0) although the
        // second is 3. Move coordinates go down to the whole centimetre: -0.005 m becomes -1 and
        // 1.239 m becomes 123.
        SkillControl.SendUseSkillServer(Sweep, 2, Player, 0, -1f, 3f, true, -0.005f, 1.239f, 0, crowd);

        CastRequest request = Assert.Single(SentCasts());
        Assert.Equal((255, (0, 0), (-1, 123)), (request.Hits.Length, request.Point, request.Move));
        Assert.Same(wolf, Player.CurrentTarget);
    }

    /// <summary>
    /// A result with a warning undoes the cast; 0 and 12 have none and leave it running. Result 40
    /// has no text of its own, so its number is shown.
    /// </summary>
    [Theory]
    [InlineData(0, null, false)]
    [InlineData(12, null, false)]
    [InlineData(1, "横扫冷却中", false)]
    [InlineData(40, "40", false)]
    [InlineData(1, "横扫冷却中", true)]
    [InlineData(0, null, true)]
    public void A_refusal_rolls_the_cast_back_but_for_its_cool_down(int result, string? warning, bool scriptFails)
    {
        // The script is called with the reply too, and its failure must not stop the roll-back or
        // the warning.
        if (scriptFails)
            SkillInterface.PlayerUserSkillResponseCallback = (_, _) =>
                throw new InvalidOperationException("script broke");
        Use(Sweep);
        Step();
        Receive(new Message(5, 2).UShort(Sweep).UShort(result));

        Assert.Equal(warning is null, Player.CurrentMainCommand is PlayerSkillCommand);
        Assert.Equal(warning, Warnings.SingleOrDefault());
        // A roll-back shifts the common cool-down by 0.5 s, while the sweep's own cool-down stays,
        // so the skill is not usable either way.
        Assert.Equal(warning is null ? 0f : 0.5f, Player.mSkillModule?.CommonCDOffset);
        Assert.False(Player.FindUsableSkill(Sweep)?.IsUsable());
        if (scriptFails)
            Log.Expect("script broke");
    }

    [Fact]
    public void A_refusal_without_a_main_player_only_logs_and_the_reply_is_still_counted()
    {
        var statistics = new GameObject("Statistics").AddComponent<CSGUI.CSGUIDebugBattleStatistics>();
        statistics.OnBtnStartClicked();
        List<(int, int)> answered = [];
        SkillInterface.PlayerUserSkillResponseCallback = (skill, result) => answered.Add((skill, result));
        // With no player there is nothing to roll back or warn, yet the script callback and the
        // statistics still get the reply.
        PlayerAvatarControl.SetPlayerAvatar(null);

        Receive(new Message(5, 2).UShort(Sweep).UShort(1));
        Step();

        Log.Expect("玩家为nill");
        Assert.Empty(Warnings);
        Assert.Equal([(Sweep, 1)], answered);
        Assert.Contains($"技能id：{Sweep}\tsend:0\trecv：1", statistics.LeftContent);
        Assert.DoesNotContain("usErrCd", statistics.MiddleContent);
        SkillInterface.PlayerUserSkillResponseCallback = null;
    }

    [Fact]
    public void A_skill_that_only_prefers_a_target_is_cast_at_once_when_no_chase_can_start()
    {
        // A friendly target far off, at x = 30, is what would call for a chase; with none started,
        // the cast goes out where the player stands.
        Creature ally = Spawn<Dummy>(new monster_attr { type = (int)eEntityType.TYPE_MONSTER }, 30, 5);
        ally.SetCampValue(EntityDefines.CampPlayerFriendlyValue);
        Assert.Null(Player.CurrentTarget);

        float coolDown = SkillControl.PlayerUseSkill(
            Player,
            Heal,
            1,
            -1f,
            EntityManager.Instance,
            0,
            ally.Handle,
            true
        );
        Step();

        Near.Equal(1.1f, coolDown);
        Assert.Equal(Heal, Assert.Single(SentCasts()).Skill);
        Assert.Equal(-1, Player.HasAIModuleRunning());
    }

    /// <summary>
    /// All four run along x. The dash from 10 covers its full 5 m, while from 17 it halts at 19.98,
    /// before the gap. The leap from 19 lands beyond the gap at 22.5, and the one from 17 is
    /// brought back to the near side at 19.5.
    /// </summary>
    [Theory]
    [InlineData(Dash, 10f, 15f)]
    [InlineData(Dash, 17f, 19.98f)]
    [InlineData(Leap, 19f, 22.5f)]
    [InlineData(Leap, 17f, 19.5f)]
    public void A_dash_stops_at_a_gap_and_a_leap_comes_back_out_of_it(int skill, float from, float to)
    {
        Learn(Dash);
        Player.SetLocationXZ(from, 5f);
        Player.ChangeDir(90, true);
        Use(skill);
        Step();

        Assert.True(Variable<bool>(Player, B_ISMOVE));
        Near.Equal(new Vector3(to, 0, 5), Variable<Vector3>(Player, V_MOVETO), 0.05f);
        Assert.InRange(Assert.Single(SentCasts()).Move.Item1, to * 100 - 5, to * 100 + 5);
    }

    [Fact]
    public void A_follow_up_replaces_its_cast_in_the_middle_of_the_update()
    {
        // The combo is aimed at (8, 5); its follow-up sweep takes the player's own place, (5, 5),
        // as the point.
        Use(Combo, 8f, 5f);
        Pass(0.2f);

        Assert.Equal(Sweep, Player.RunningSkillCommand?.SkillID);
        Assert.Equal([(Combo, (800, 500)), (Sweep, (500, 500))], SentCasts().Select(cast => (cast.Skill, cast.Point)));
        Assert.Single(CommandPool.CommandPools[(int)eCommandType.ePlayerSkillCommand]);
    }

    [Fact]
    public void A_rider_casts_once_it_has_dismounted()
    {
        var attributes = Assert.IsType<actor_attr>(Player.EntityAttr);
        // While mounted, the cast waits at priority -1 and sends nothing; it takes priority 5 when
        // it starts, and from then on blocks a walk.
        attributes.mount = 7;
        Use(Sweep);
        Pass(0.5f);
        Assert.Empty(SentCasts());
        Assert.Equal(-1, Player.CurrentMainCommand?.GetPriority());

        attributes.mount = 0;
        Step();
        Assert.Single(SentCasts());
        Assert.Equal(5, Player.CurrentMainCommand?.GetPriority());
        Assert.Equal(eWalkCommandResult.eBlockBySkill, Player.CommandWalk(new Vector3(9f, 0f, 5f), 1));
    }

    [Fact]
    public void A_rider_waiting_to_cast_may_walk_away_instead()
    {
        var attributes = Assert.IsType<actor_attr>(Player.EntityAttr);
        attributes.mount = 7;
        Use(Sweep);
        Pass(0.5f);

        Assert.Equal(eWalkCommandResult.eOK, Player.CommandWalk(new Vector3(9f, 0f, 5f), 1));
        Assert.Null(Player.RunningSkillCommand);
        // The walk dropped the waiting cast, so getting off afterwards must not start it.
        attributes.mount = 0;
        Pass(0.5f);
        Assert.Empty(SentCasts());
        Assert.True(Player.IsMoving);
    }

    [Fact]
    public void A_channel_breaks_itself_half_a_second_after_its_time()
    {
        List<object?[]?> events = [];
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_PLAYER_USESKILL_CHANNEL, events.Add);
        Use(Beam);
        // The beam's channel lasts 2 s and breaks at 2.5: it still runs at 2.46 and is gone by
        // 2.56.
        Pass(2.46f);
        Assert.NotNull(Player.CurrentMainCommand);
        Pass(0.1f);

        Assert.Null(Player.CurrentMainCommand);
        Assert.True(Variable<bool>(Player, B_BREAK_CHANNEL));
        Assert.Equal([Beam, 2f], Assert.Single(events));
    }

    /// <summary>
    /// For eStopCast, 1 breaks the channel and 0 the charge. Another skill's id, or parameter 2,
    /// sets no flag, though SendMessage still answers true.
    /// </summary>
    [Theory]
    [InlineData(eCommandMessage.eStopCast, Beam, 1, B_BREAK_CHANNEL)]
    [InlineData(eCommandMessage.eStopCast, Beam, 0, B_BREAK_CHARGE)]
    [InlineData(eCommandMessage.eChargeCast, Beam, 0, B_END_CHARGE)]
    [InlineData(eCommandMessage.eStopCast, Strike, 1, null)]
    [InlineData(eCommandMessage.eStopCast, Beam, 2, null)]
    public void A_cast_answers_only_the_messages_of_its_own_skill(
        eCommandMessage message,
        int skill,
        int parameter,
        ActionSharedVariables? flag
    )
    {
        Use(Beam);
        Step();
        Command cast = Assert.IsType<PlayerSkillCommand>(Player.CurrentMainCommand);
        Assert.True(cast.SendMessage(message, cast.CommandType, skill, parameter));

        ActionSharedVariables[] flags = [B_BREAK_CHANNEL, B_BREAK_CHARGE, B_END_CHARGE];
        Assert.Equal(flags.Select(each => each == flag), flags.Select(each => Variable<bool>(Player, each)));
    }

    [Fact]
    public void A_harmful_cast_by_a_camp_without_enemies_says_so_and_hits_no_one()
    {
        SpawnEnemy(7, 5);
        Player.ChangeDir(90, true);
        Player.SetCampValue(0);
        Use(Sweep);
        Step();

        Log.Expect($"{Player.Handle} has not enemy");
        Assert.Empty(Assert.Single(SentCasts()).Hits);
    }

    [Fact]
    public void A_search_for_a_target_looks_only_as_far_as_the_rectangles_width()
    {
        Player.SetLocationXZ(5f, 5f);
        Player.ChangeDir(90, true);
        // 3 m ahead: inside the 6 m length, but outside the 2 m circle used for aiming.
        SpawnEnemy(8f, 5f);
        Vector3 from = Player.Transform.Position;

        // The sweep's rectangle is 6 m long and 2 m wide; aiming looks round in a circle of the width.
        ProbeCast aim = ProbeCast.Of(Player, Sweep);
        Assert.Equal((0L, 0), aim.Search(from, retarget: true));
        // 1.5 m ahead and 0.8 m aside is 1.7 m away, so aiming finds it. The count stays 0, since
        // aiming sets a target and gathers none.
        Creature beside = SpawnEnemy(6.5f, 5.8f);
        Assert.Equal((beside.Handle, 0), aim.Search(from, retarget: true));
        Assert.Same(beside, Player.CurrentTarget);

        // Without aiming, the rectangle itself is searched and holds both enemies, and the cast's
        // own target stays 0.
        ProbeCast sweep = ProbeCast.Of(Player, Sweep);
        Assert.Equal((0L, 2), sweep.Search(from, retarget: false));
    }

    [Fact]
    public void A_dash_heads_for_the_casts_point_when_it_has_one_and_stops_at_a_wall()
    {
        Player.SetLocationXZ(5f, 5f);
        (Vector3? end, Vector3 from) = ProbeCast.Of(Player, Sweep, 9f, 8f).Rush(new Vector3(0f, 0f, 1f), 5f);
        // The point beats the direction handed in: the dash ends at (9, 8) although it was told to
        // go along z, and the cast then acts from there.
        Near.Equal(new Vector3(9f, 0f, 8f), end!.Value, 0.05f);
        Near.Equal(new Vector3(9f, 0f, 8f), from, 0.05f);

        Player.SetLocationXZ(17f, 5f);
        (end, _) = ProbeCast.Of(Player, Sweep).Rush(new Vector3(1f, 0f, 0f), 5f);
        Assert.InRange(end!.Value.X, 19.5f, 20f);
        Near.Equal(5f, end.Value.Z, 0.05f);
    }

    [Fact]
    public void A_move_that_must_have_a_target_stays_put_without_one_and_says_why()
    {
        Player.SetLocationXZ(5f, 5f);
        Player.ChangeDir(90, true);
        Near.Equal(new Vector3(10f, 0f, 5f), ProbeCast.Of(Player, Dash).Move()!.Value, 0.05f);

        // The row belongs to the shared table, so its move type has to be put back whatever
        // happens in between.
        skillconfig row = SkillModel.Instance().GetSkill(Dash)!;
        row.moveType = (int)eSkillMoveType.eTarget;
        try
        {
            Assert.Null(ProbeCast.Of(Player, Dash).Move());
            Log.Expect("没有设置目标,设置位移必须要有目标");
            Assert.Null(ProbeCast.Of(Player, Dash, target: 987654).Move());
            Log.Expect("目标已经丢失,设置位移必须要有目标");
        }
        finally
        {
            row.moveType = (int)eSkillMoveType.eTargetORPos;
        }
    }

    /// <summary>
    /// 80 cm from 19.5 ends at 20.3, over the gap, and gives no move; from 19 it ends at 19.8,
    /// still on ground.
    /// </summary>
    [Theory]
    [InlineData(19.5f, null)]
    [InlineData(19f, 19.8f)]
    public void A_leap_of_under_a_metre_onto_no_ground_does_not_come_back(float from, float? to)
    {
        Player.SetLocationXZ(from, 5f);
        Player.ChangeDir(90, true);
        skillconfig row = SkillModel.Instance().GetSkill(Leap)!;
        int distance = row.moveDis;
        row.moveDis = 80;
        try
        {
            Assert.Equal(to, ProbeCast.Of(Player, Leap).Move()?.X);
        }
        finally
        {
            row.moveDis = distance;
        }
    }

    [Fact]
    public void A_charge_is_asked_for_at_its_start_and_again_after_its_last_stage()
    {
        Creature wolf = SpawnEnemy(8, 5);
        Player.SetCurrentTarget(wolf, true);
        Use(Charge);
        // The charge ends its last stage at about 2 s: 1.96 stops just before and the next 0.1
        // goes past it.
        Pass(1.96f);
        Assert.Equal([(Charge, 0L, (0, 0))], SentCasts().Select(cast => (cast.Skill, cast.Target, cast.Point)));
        Assert.False(Variable<bool>(Player, B_END_CHARGE));
        // The first stage is over: the tree has been told the stage, and the charge still holds the layer.
        var charge = Assert.IsType<PlayerSkillCharged>(Player.CurrentMainCommand);
        Assert.Equal(CastSkillBase.ChargeIndex, Variable<int>(Player, N_SWITCH));
        Assert.Equal(
            (Charge, Charge, false),
            (charge.SkillID, charge.CurrentChargeSkillID, charge.IsReadyForNextCommand)
        );

        Pass(0.1f);
        CastRequest release = Assert.Single(SentCasts());
        Assert.Equal((Charge, wolf.Handle), (release.Skill, release.Target));
        Assert.True(Variable<bool>(Player, B_END_CHARGE));
        Assert.Equal(13, Assert.IsType<PlayerSkillCharged>(Player.CurrentMainCommand).CurrentChargeSkillID);
    }

    [Fact]
    public void Only_the_players_own_charge_shows_its_time_and_clears_it_when_done()
    {
        List<string> heard = [];
        MsgDispatcher.AddEventListener(GlobalEventType.UIEVT_SET_ENERGY_TIME, arguments =>
            heard.Add($"energy {arguments?[0]}")
        );
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_PLAYER_USESKILL_TIME_END, arguments =>
            heard.Add($"end {arguments?[0]} {arguments?[1]}")
        );
        Creature wolf = SpawnEnemy(8, 5);
        // The server starts and releases the wolf's charge; the whole of it must pass without an
        // event for the interface.
        Receive(new Message(5, 11).Long(wolf.Handle).UShort(Charge).Byte(1).Int(1000));
        Pass(0.1f);
        Receive(CastBy(wolf, Charge, 0));
        Pass(5f);
        Assert.Null(wolf.CurrentMainCommand);
        Assert.Empty(heard);

        // Each stage that restarts the tree shows the time again; the release ends the skill's time.
        Use(Charge);
        Pass(2.1f);
        Assert.Equal(["energy 1", "energy 1", $"end {Charge} 0"], heard);
        StepUntil(() => Player.CurrentMainCommand is null);
        Assert.Equal("energy 0", heard[^1]);
        Assert.Equal(4, heard.Count);
    }

    // Only a channel's own time may hold a cast that has no tree to end it.
    [Fact]
    public void A_released_charge_without_a_tree_ends_at_once()
    {
        Learn(BareCharge);
        Use(BareCharge);
        // 0.06 s is within the charge and 0.16 s past its end; the two requests are the start and
        // the release.
        Pass(0.06f);
        Assert.IsType<PlayerSkillCharged>(Player.CurrentMainCommand);

        Pass(0.1f);
        Assert.Equal(2, SentCasts().Count);
        Assert.Null(Player.CurrentMainCommand);
    }

    // The charge keeps to the move of its own start, which a charge that the server starts does not have.
    [Theory]
    [InlineData(1200, 0.1f)]
    [InlineData(1200, 0f)]
    [InlineData(-300, 0.1f)]
    [InlineData(0, 0.1f)]
    public void The_server_releases_its_own_charge_where_it_stands_whatever_point_it_gives(int x, float chargedFor)
    {
        Creature wolf = SpawnEnemy(8, 5);
        Receive(new Message(5, 11).Long(wolf.Handle).UShort(Charge).Byte(1).Int(1000));
        Pass(chargedFor);
        Receive(CastBy(wolf, Charge, x));
        Step();

        // The release ends the charge but takes no move from the message: the flag stays down and
        // the move point zero.
        Assert.True(Variable<bool>(wolf, B_END_CHARGE));
        Assert.False(Variable<bool>(wolf, B_ISMOVE));
        Near.Equal(Vector3.Zero, Variable<Vector3>(wolf, V_MOVETO));
        Assert.Empty(SentCasts());

        Receive(CastBy(wolf, Strike, 0));
        Assert.Equal(Strike, Assert.IsType<CastSkillCommand>(wolf.CurrentMainCommand).SkillID);
    }

    // For developers, a cast draws its target point as a red cube and its move point as a blue one, on the ground.
    [Theory]
    [InlineData(0, false)]
    [InlineData(50, true)]
    public void A_servers_cast_moves_only_to_a_point_off_the_origin(int moveX, bool moves)
    {
        Creature wolf = SpawnEnemy(8, 5);
        Receive(CastBy(wolf, Strike, moveX));
        Step();
        Assert.Equal(moves, Variable<bool>(wolf, B_ISRUSH));

        Assert.IsType<CastSkillCommand>(wolf.CurrentMainCommand).OnDebugDraw();
        // 50 cm in the message puts the blue cube at x = 0.5; with 0 there is no move point and
        // the red one is at the origin.
        AssertCube(new Vector3(moveX / 100f, 0f, 0f), moves ? Color.Blue : Color.Red);
    }

    [Fact]
    public void A_casts_target_point_is_drawn_as_a_red_cube()
    {
        Use(Sweep, 9f, 6f);
        Player.CurrentMainCommand!.OnDebugDraw();
        AssertCube(new Vector3(9f, 0f, 6f), Color.Red);
    }

    [Fact]
    public void A_triggered_skill_plays_on_a_runner_of_its_own_beside_the_main_cast()
    {
        Creature wolf = SpawnEnemy(8, 5);
        Receive(CastBy(wolf, Sweep, 0));
        Step();
        Command main = wolf.CurrentMainCommand!;
        skillconfig row = SkillModel.Instance().GetSkill(Strike)!;
        // Marks Strike as triggered in the shared row for this one cast; the finally clears it so
        // that later casts of Strike are main casts again.
        row.triggeredSkillBehavior = 1;
        try
        {
            Assert.True(wolf.CommandServerSkill(Strike, 1, 0, 0f, 0f, 0f, 0));
        }
        finally
        {
            row.triggeredSkillBehavior = 0;
        }

        Assert.Same(main, wolf.CurrentMainCommand);
        // The triggered skill's tree runs on a manager other than the main one, and just one such
        // manager may be running.
        ActionManager runner = Assert.Single(wolf.GetComponents<ActionManager>(), each =>
            each != wolf.mMainActionManager && each.CurrentActionStatus == ActionStatus.Running
        );
        Pass(0.3f);
        Assert.NotEqual(ActionStatus.Running, runner.CurrentActionStatus);
    }

    [Fact]
    public void Others_cast_rush_and_break_off_as_the_server_says()
    {
        Creature wolf = SpawnEnemy(8, 5);
        Receive(CastBy(wolf, Strike, 50));
        Step();
        Near.Equal(270f, wolf.Dir);
        Assert.True(Variable<bool>(wolf, B_ISRUSH));
        Assert.False(wolf.IsRunningMainCommand);

        Receive(CastBy(wolf, Beam, 0));
        Step();
        // A break for Strike while the wolf casts Beam is for a cast already replaced, and must
        // not break the new one.
        Receive(new Message(5, 12).Long(wolf.Handle).UShort(Strike).Byte(1));
        Assert.False(Variable<bool>(wolf, B_BREAK_CHANNEL));
        Receive(new Message(5, 12).Long(wolf.Handle).UShort(Beam).Byte(1));
        Assert.True(Variable<bool>(wolf, B_BREAK_CHANNEL));
    }

    [Fact]
    public void An_action_result_marks_its_targets_and_shows_its_region_for_a_while()
    {
        Creature wolf = SpawnEnemy(8, 5);
        // The region's place comes in centimetres, 600 and 700 for (6, 7). Two targets follow, of
        // which 999 belongs to no creature and has to be passed over.
        Receive(
            new Message(5, 9)
                .Int(Sweep)
                .Int(6)
                .Long(wolf.Handle)
                .UShort(0)
                .Int(600)
                .Int(700)
                .Int(2)
                .Long(Player.Handle)
                .Long(999)
        );
        Receive(new Message(5, 7).Long(wolf.Handle).Long(Player.Handle).Int(-10).Byte(0));

        Assert.NotNull(Player.LastSkillUseOnMe);
        Assert.Same(wolf, Player.CurrentTarget);
        Transform region = Assert.Single(EffectAlarmRegion.GetActiveAlarms()).Transform;
        Near.Equal(new Vector3(6, 0.1f, 7), region.Position);
        Near.Equal(new Vector3(3, 1, 3), region.LocalScale);
        Pass(0.6f);
        Assert.Empty(EffectAlarmRegion.GetActiveAlarms());
    }

    [Fact]
    public void A_delayed_result_keeps_its_own_targets_while_the_next_messages_come_in()
    {
        Creature wolf = SpawnEnemy(8, 5);
        List<string> shown = [];
        void Show(Creature source, SkillControl.ActionResult result) =>
            shown.Add($"{(source == wolf ? "wolf" : "?")}:{string.Join(",", result.Targets)}");
        // One list serves all the results, as a reused message buffer would, and is cleared right
        // after Schedule; the targets must have been copied by then.
        List<long> message = [1, 2];
        SkillControl.ActionResult Result() => new(wolf.Handle, Sweep, 2, 0, 0, message);

        // Each delay shows the result once, so this one appears at 0.1 and 0.3 with the other's
        // 0.2 in between.
        SkillControl.DelayedResult.Schedule([0.1f, 0.3f], EntityManager.Instance, Result(), Show);
        message.Clear();
        message.Add(3);
        SkillControl.DelayedResult.Schedule([0.2f], EntityManager.Instance, Result(), Show);
        message.Clear();
        Pass(0.5f);
        Assert.Equal(["wolf:1,2", "wolf:3", "wolf:1,2"], shown);

        // One that waited before is used again without what it held, and a result whose source left shows nothing.
        message.Add(4);
        SkillControl.DelayedResult.Schedule([0.1f], EntityManager.Instance, Result(), Show);
        SkillControl.DelayedResult.Schedule([0.1f], EntityManager.Instance, Result() with { Source = 999 }, Show);
        Pass(0.2f);
        Assert.Equal(["wolf:1,2", "wolf:3", "wolf:1,2", "wolf:4"], shown);
    }

    [Fact]
    public void A_rectangular_region_takes_the_width_first_and_needs_both_sizes()
    {
        Assert.Null(SkillControl.CreateAlarmRegion([1, 500, 2, 400], Vector3.Zero, 0f, 1));
        var sweep = Assert.IsType<skillaction>(SkillModel.Instance().GetSkillMainAction(Sweep));
        Transform region = Assert
            .IsType<EffectAlarmRegion>(SkillControl.CreateAlarmRegion(sweep, 500, Vector3.Zero, 90f, 2))
            .Transform;
        // The 6 m go into x as they are and the 2 m are divided by 3.5 for z; a direction of 90
        // points the region along x.
        Near.Equal(new Vector3(6, 1, 2 / 3.5f), region.LocalScale);
        Near.Equal(Vector3.Right, region.Forward);
    }

    [Fact]
    public void A_target_must_have_the_relation_and_pass_any_filter()
    {
        Creature wolf = SpawnEnemy(8, 5);
        // The wolf is an enemy, so Strike and Combo accept it and Heal does not; for the player
        // itself the answers are reversed.
        Assert.Equal(
            [true, false, true],
            new[] { Strike, Heal, Combo }.Select(skill => SkillCondition.CheckCondition(wolf, skill))
        );
        Assert.Equal(
            [false, true, false],
            new[] { Strike, Heal, Combo }.Select(skill => SkillCondition.CheckCondition(Player, skill))
        );

        // Strike's main action, with no filter: any relation beyond the three fails.
        skillaction strike = Assert.IsType<skillaction>(SkillModel.Instance().GetSkillAction(1));
        // With relation 0 even the player passes Strike; 3 and -1 are refused.
        Assert.Equal(
            [true, false, false],
            new[] { 0, 3, -1 }.Select(relation =>
            {
                strike.relation = relation;
                return SkillCondition.CheckCondition(Player, Strike);
            })
        );
        Assert.False(SkillCondition.CheckCondition(null, Strike));
    }

    [Fact]
    public void Each_level_has_its_own_description()
    {
        // A level equal to the number of descriptions falls back to the first, not the last.
        Assert.IsType<skillconfig>(SkillModel.Instance().GetSkill(Strike)).desc = ["一", "二", "三"];
        // Levels 0 to 4 with three texts: 0 and 1 give the first, 2 the second, 3 the first again,
        // and 4, past the end, the text for a full level.
        Assert.Equal(
            ["一", "一", "二", "一", "已经满级"],
            Enumerable.Range(0, 5).Select(level => SkillModel.Instance().GetSkillDes(Strike, level))
        );
    }

    [Fact]
    public void A_combo_counts_hits_until_its_window_passes()
    {
        SkillModel model = SkillModel.Instance();
        // The model is shared, so a combo left by an earlier test has to run out first.
        while (!model.IsComboxTimeExpired())
            Pass(1f);
        // GetComboxCount adds a hit with each call and returns the new count; ComboCount only
        // reads it.
        Assert.Equal((1, 2), (model.GetComboxCount(), model.GetComboxCount()));
        Assert.False(model.IsComboxTimeExpired());
        Assert.Equal(2, model.ComboCount);

        Pass(model.ComboInterval + 0.1f);
        Assert.True(model.IsComboxTimeExpired());
        Assert.Equal(0, model.ComboCount);
        Assert.Null(model.RefreshNormalAttackIDs());
    }

    private static void AssertCube(Vector3 centre, Color colour)
    {
        CorvidEngine.Rendering.DebugDraw.Segment[] edges = [.. CorvidEngine.Rendering.DebugDraw.Segments];
        Assert.Equal(12, edges.Length);
        Assert.All(edges, edge => Assert.Equal(colour, edge.Colour));
        // 12 edges have 24 ends and each of the 8 corners is an end of 3 edges, so the mean of the
        // ends is the centre.
        Near.Equal(centre, edges.Aggregate(Vector3.Zero, (sum, edge) => sum + edge.From + edge.To) / 24f);
        Assert.Equal(1f, edges.Max(edge => edge.To.Y) - edges.Min(edge => edge.From.Y), 3);
    }

    /// <summary>A cast that is only set up, so that its area search and its dash can be run on their own.</summary>
    private sealed class ProbeCast : CastSkillCommand
    {
        /// <summary>
        /// Prepares a cast with Init and OnAwake but never hands it to the caster as a command. A
        /// point of -1, -1 stands for none, and target 0 for no target.
        /// </summary>
        public static ProbeCast Of(Creature caster, int skill, float pointX = -1f, float pointZ = -1f, long target = 0)
        {
            var probe = new ProbeCast();
            probe.Init(caster, skill, 1, target, pointX, pointZ);
            probe.OnAwake();
            return probe;
        }

        /// <summary>Where the skill's own move takes the caster, if anywhere.</summary>
        public Vector3? Move()
        {
            // The move is worked out from castPos, which has to be set by hand here because the
            // cast is never started.
            castPos = mCreature.Transform.Position;
            DoParseMoveConfig();
            return MovePoint;
        }

        /// <summary>Where the dash ends, if anywhere, and the point the cast then acts from.</summary>
        public (Vector3? End, Vector3 ActsFrom) Rush(Vector3 direction, float distance)
        {
            DoParseRush(direction, distance);
            return (MovePoint, castPos);
        }

        /// <summary>The cast's target afterwards, and how many the area holds.</summary>
        public (long Target, int Found) Search(Vector3 from, bool retarget)
        {
            // With retarget the search may set a new mTargetHandle; without it the targets are
            // gathered in _mTargets.
            DoCollideBySkill(from, retarget);
            return (mTargetHandle, _mTargets.Count);
        }
    }

    /// <summary>
    /// Turns the caster to 270 and gives the move point in centimetres, with z fixed at 0; a moveX
    /// of 0 therefore means no move.
    /// </summary>
    private static Message CastBy(Creature caster, int skill, int moveX) =>
        new Message(5, 13).Long(caster.Handle).UShort(skill).Byte(1).UShort(270).Byte(1).Int(moveX).Int(0);
}
