/*
 * Feeds stick, touch, teleport, PK mode and buff input to the player controls and checks the
 * resulting walks, targets, camps and messages. Input goes straight to static handlers, or to
 * Receive for server messages, and time then moves on through Step and Pass. Results are read from
 * the player, the sent moves, the warnings and the entity records. The handlers act on the player
 * bound by SetPlayerAvatar, and several tests unbind it to see what is kept.
 */
using ConfigData;
using Corvid.SampleServer;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class PlayerControlTests : CombatTest
{
    [Fact]
    public void The_stick_walks_one_leg_until_it_turns_and_stops_on_release()
    {
        PlayerAvatarControl.OnJoystickMoveStart();
        Hold(new Vector2(0, 1), 0.3f);
        // This direction is about six degrees off the first and counts as the same leg, so no
        // second move is sent. The quarter turn below starts a new one.
        Hold(new Vector2(0.1f, 1), 0.3f);
        Assert.Single(SentMoves());
        Hold(new Vector2(1, 0), 0.4f);
        PlayerAvatarControl.OnJoystickMoveEnd();

        Assert.Equal(2, SentMoves().Count);
        Assert.False(Player.IsMoving || PlayerAvatarControl.IsJoyMove);
        Near.Equal(new Vector3(7, 0, 8), Player.Transform.Position, 0.05f);
    }

    [Fact]
    public void The_stick_slides_along_a_wall_that_it_meets_at_a_slant()
    {
        Player.SetLocationXZ(18, 5);
        Hold(new Vector2(1, 1), 3f);
        // A free walk at this slant would gain as much in X as in Z. Here X gains at most 2 from
        // its start at 18 while Z gains at least 10, so only the part of the walk into the wall is
        // lost.
        Assert.InRange(Player.Transform.Position.X, 18.5f, 20f);
        Assert.InRange(Player.Transform.Position.Z, 15f, 21f);
    }

    [Fact]
    public void The_stick_during_a_cast_only_notes_that_it_moves()
    {
        Use(Sweep);
        Step();
        Assert.True(Player.IsRunningMainCommand);
        PlayerAvatarControl.OnJoystickMove(new Vector2(0, 1));

        Assert.True(PlayerAvatarControl.IsJoyMove);
        // The flag is set, yet no walking angle is taken and no move is sent, so the cast goes on
        // undisturbed.
        Assert.False(PlayerAvatarControl.IsWalkToAngleSet || Player.IsWalking);
        Assert.Empty(SentMoves());
    }

    [Fact]
    public void A_stick_released_without_a_player_does_not_swallow_later_taps()
    {
        Hold(new Vector2(0, 1), 0.1f);
        PlayerAvatarControl.Reset();
        // The release comes after Reset and must still clear the flag, or later taps would be
        // taken for part of a stick move.
        PlayerAvatarControl.OnJoystickMoveEnd();
        Assert.False(PlayerAvatarControl.IsJoyMove);
    }

    [Fact]
    public void A_tap_selects_an_enemy_and_one_on_the_ground_lets_it_go()
    {
        Creature wolf = SpawnEnemy(9, 9);
        // Gives the object and LAYER_ACTOR the same layer, so that the tap is taken as one on an
        // actor.
        wolf.GameObject.Layer = SceneDefault.LAYER_ACTOR = 10;
        PlayerAvatarControl.OnTouchUp(wolf.Transform.Position, wolf.GameObject, null, true);
        Assert.Same(wolf, Player.CurrentTarget);
        Assert.Equal((1, false), (Player.AILockMode, Player.IsWalking));

        PlayerAvatarControl.OnTouchUp(new Vector3(7, 0, 5), null, null, true);
        Assert.Null(Player.CurrentTarget);
        Assert.Equal((0, true), (Player.AILockMode, Player.IsWalking));
    }

    [Fact]
    public void Tapping_the_player_or_releasing_an_unmoved_stick_only_tells_the_scripts()
    {
        // The function skips its first argument, the table itself, and lists the event ids in the
        // order they come, the tap's ahead of the stick's.
        Player.SetLuaTable(Table("heard = {} return { OnEntityEvent = function(_, id) heard[#heard + 1] = id end }"));
        Player.GameObject.Layer = SceneDefault.LAYER_ACTOR = 10;
        PlayerAvatarControl.OnTouchUp(Player.Transform.Position, Player.GameObject, null, true);
        PlayerAvatarControl.OnJoystickMoveStart();
        PlayerAvatarControl.OnJoystickMoveEnd();

        Assert.Equal((null, false), (Player.CurrentTarget, Player.IsWalking));
        Assert.Equal("8 7 7", Eval<string>("table.concat(heard, ' ')"));
    }

    [Fact]
    public void A_held_touch_is_a_tap_at_first_then_steers_and_stops_the_player_when_close()
    {
        var point = new Vector3(5, 0, 12);
        PlayerAvatarControl.OnTouchStart();
        PlayerAvatarControl.OnTouchDown(point, null, null, true);
        // A touch that has only just begun walks to the very point touched.
        Assert.True(Player.IsWalkingTo(point, 0.01f));

        Pass(0.32f);
        PlayerAvatarControl.OnTouchDown(point, null, null, true);
        // After 0.32 seconds the same touch gives only a direction: the target lies far beyond the
        // point, at Z 40 instead of 12, so that the player keeps walking while it is held.
        Assert.True(Player.IsWalkingTo(new Vector3(5, 0, 40), 1f));

        // A held point only 0.4 away from the player stops the walk instead of steering it.
        PlayerAvatarControl.OnTouchDown(Player.Transform.Position + new Vector3(0.4f, 0, 0), null, null, true);
        Assert.False(Player.IsWalking);
    }

    [Fact]
    public void A_tap_during_a_cast_is_walked_after_it()
    {
        Use(Sweep);
        Step();
        // The tap is kept while the cast runs, and the walk to it begins and ends within the
        // second that follows.
        PlayerAvatarControl.OnTouchUp(new Vector3(7, 0, 5), null, null, true);
        Assert.False(Player.IsWalking);
        Pass(1f);
        Near.Equal(new Vector3(7, 0, 5), Player.Transform.Position);
    }

    [Fact]
    public void Only_the_player_reports_its_moves_and_walkers_stop_when_the_obstacles_change()
    {
        // The enemy's move must not be sent, so the list holds the player's alone. That one goes
        // out even though it starts and ends at the same point.
        EntityUtils.SendMoveToServer(SpawnEnemy(3f, 3f), Vector3.Zero, Vector3.One, stopMove: false);
        EntityUtils.SendMoveToServer(Player, Vector3.One, Vector3.One, stopMove: true);
        Assert.Equal(["100,100>100,100"], SentMoves());

        PlayerAvatarControl.OnTouchUp(new Vector3(7, 0, 5), null, null, true);
        Step();
        Assert.True(Player.IsWalking);
        EntityUtils.RegWalker(Player);
        EntityUtils.StopWalkers();
        Assert.False(Player.IsWalking);
        // Half a second later the player must still stand, as a stopped walk does not resume by
        // itself.
        Pass(0.5f);
        Assert.False(Player.IsWalking);
    }

    [Fact]
    public void Moves_are_cut_toward_zero()
    {
        // Rounding down would turn -0.505 into -51; cutting toward zero gives -50. The heights are
        // not sent.
        MoveControl.Req_MovePlayer(new Vector3(1.239f, 0, -0.505f), new Vector3(2, 5, 3.999f));
        Assert.Equal(["123,-50>200,399"], SentMoves());
    }

    [Fact]
    public void A_closed_teleport_gives_its_reason_at_most_every_three_seconds()
    {
        var gate = new teleportconfig { id = 4 };
        // The three lists run in parallel: point 4 is closed with a reason, while point 5 is open
        // and has an empty one.
        PlayerAvatarControl.SetTeleportDisabled([4, 5], [true, false], ["封印", ""]);
        // The last notice counts as given at time zero.
        Assert.True(PlayerAvatarControl.IsTeleportDisabled(gate, Player));
        Assert.Empty(Warnings);
        Pass(3.5f);
        // The first check gives the reason, the second comes 2 seconds later and is silent, and
        // the third comes 4 seconds after the first and gives it again. That makes two notices for
        // three checks, each of which still finds the gate closed.
        foreach (float wait in new[] { 2f, 2f, 0f })
        {
            Assert.True(PlayerAvatarControl.IsTeleportDisabled(gate, Player));
            Pass(wait);
        }
        Assert.Equal(["封印", "封印"], Warnings);

        // Null lists open all the points again.
        PlayerAvatarControl.SetTeleportDisabled(null, null, null);
        Assert.False(PlayerAvatarControl.IsTeleportDisabled(gate, Player));
    }

    [Fact]
    public void A_teleport_point_waits_a_second_after_a_jump_and_is_passed_by_on_a_train()
    {
        AddTeleportAtTheGate();
        Player.SetLocationXZ(5.5f, 6.5f);
        PlayerAvatarControl.mLastJumpTime = Time.Real;
        Pass(0.9f);
        Assert.False(PlayerAvatarControl.CheckIfArrivedTeleport());

        Pass(0.2f);
        // The second since the jump is over by now, 1.1 seconds having passed, so the train alone
        // holds the teleport back.
        Player.SetAbnormalCondition(eAbnormalConditions.eOnTrain, true, false);
        Assert.False(PlayerAvatarControl.CheckIfArrivedTeleport());
        Player.SetAbnormalCondition(eAbnormalConditions.eOnTrain, false, false);
        Assert.True(PlayerAvatarControl.CheckIfArrivedTeleport());
        // The successful check itself asks the server for teleport 4, and the player ends up at
        // the far side.
        Assert.Equal([4], SentWhole(0, 27, body => body.ReadInt32()));
        Near.Equal(new Vector3(30, 0, 35), Player.Transform.Position);
    }

    [Theory]
    [InlineData(ePKMode.fpPeaceful, "friend friend")]
    [InlineData(ePKMode.fpTeam, "neutral foe")]
    [InlineData(ePKMode.fpGuild, "neutral foe")]
    [InlineData(ePKMode.fpGoodEvil, "neutral neutral")]
    [InlineData(ePKMode.fpPK, "foe foe")]
    public void The_pk_mode_decides_the_camps_of_a_teammate_and_a_stranger(ePKMode mode, string expected)
    {
        // The player and the first of the others share team 3; the second is given no team. The
        // expected words follow that order, teammate and then stranger.
        Assert.IsType<actor_attr>(Player.EntityAttr).SetUInt(actor_def.P_TEAM_ID, 3);
        var teammate = new actor_attr();
        teammate.SetUInt(actor_def.P_TEAM_ID, 3);
        Avatar[] others = [Spawn<OtherPlayer>(teammate, 6, 6), Spawn<OtherPlayer>(new actor_attr(), 7, 7)];
        PKModeControl.MainPlayerChangePkMode(mode);

        Assert.Equal(
            expected,
            string.Join(
                ' ',
                others.Select(other =>
                    other.CampValue == EntityDefines.CampPlayerFoeValue ? "foe"
                    : other.CampValue == EntityDefines.CampNeutralValue ? "neutral"
                    : "friend"
                )
            )
        );
    }

    [Fact]
    public void A_mode_chosen_before_the_player_is_bound_changes_no_camp_and_holds_once_it_is()
    {
        Assert.IsType<actor_attr>(Player.EntityAttr).SetUInt(actor_def.P_TEAM_ID, 3);
        var teammate = new actor_attr();
        teammate.SetUInt(actor_def.P_TEAM_ID, 3);
        Avatar[] others = [Spawn<OtherPlayer>(teammate, 6, 6), Spawn<OtherPlayer>(new actor_attr(), 7, 7)];
        int[] before = [.. others.Select(other => other.CampValue)];
        // Without a bound player the new mode is only remembered. Binding the player again applies
        // it to those already present, with the same result as choosing fpTeam while bound.
        PlayerAvatarControl.SetPlayerAvatar(null);
        PKModeControl.MainPlayerChangePkMode(ePKMode.fpTeam);
        Assert.Equal(before, others.Select(other => other.CampValue));

        PlayerAvatarControl.SetPlayerAvatar(Player);
        Assert.Equal(
            [EntityDefines.CampNeutralValue, EntityDefines.CampPlayerFoeValue],
            others.Select(other => other.CampValue)
        );
    }

    [Fact]
    public void Initial_buffs_go_to_the_bound_player_and_are_lost_without_one()
    {
        // The unbound round goes first, with handle 7. Only handle 8 is found at the end, so the
        // earlier buff was dropped and not kept for the next player bound.
        foreach (bool isBound in new[] { false, true })
        {
            PlayerAvatarControl.SetPlayerAvatar(isBound ? Player : null);
            Receive(
                new Message(4, 4).Byte(1).Long(0).Long(isBound ? 8 : 7).Int(1).Int(0).UShort(0).Byte(1).Byte(1).Byte(0)
            );
        }
        Assert.Equal([8L], Player.NetBufferInfo?.Select(buff => buff.buff_handle));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buff_messages_reach_a_creature_or_the_record_of_one_to_come(bool isLive)
    {
        // In the second case the record is registered with EntityManager but has no creature, and
        // the messages must change it all the same.
        entity_attr? record = isLive ? SpawnEnemy(9, 9).EntityAttr : new monster_attr { handle = 55 };
        Assert.NotNull(record);
        if (!isLive)
            EntityManager.AddAttr(record);
        // Handles 3 and 4 share buff id 3, so removing handle 4 must go by handle and leave 3 in
        // place.
        foreach ((int handle, int id) in new[] { (1, 1), (2, 2), (3, 3), (4, 3) })
            Receive(
                new Message(4, 1)
                    .Long(record.handle)
                    .Long(0)
                    .Long(handle)
                    .Int(id)
                    .Int(0)
                    .UShort(0)
                    .Byte(1)
                    .Byte(1)
                    .Byte(0)
            );
        Receive(new Message(4, 3).Long(record.handle).Byte(5));
        Receive(new Message(4, 2).Long(record.handle).Long(4));
        // This removal names handle 3 but another entity, so the record must keep its own buff 3,
        // the only one left once the messages above have been handled.
        Receive(new Message(4, 2).Long(999).Long(3));

        Assert.Equal(3, Assert.Single(record.buffs).buff_handle);
    }

    [Fact]
    public void Client_buff_handles_count_down_from_minus_one()
    {
        // The parts of a tuple are evaluated from left to right, so the first call must give -1.
        // The counter must not have been used before in this test.
        Assert.Equal(
            (-1L, -2L),
            (BufferControl.GeneraterClientBufferHandle(), BufferControl.GeneraterClientBufferHandle())
        );
    }

    /// <summary>
    /// Repeats the stick input ahead of each 0.02 second frame, as a held stick would. The count is
    /// rounded because the division may land just below a whole number, and cutting it off would
    /// lose a frame; 0.3 seconds make 15 frames.
    /// </summary>
    private void Hold(Vector2 stick, float seconds)
    {
        for (int frame = 0; frame < MathF.Round(seconds / 0.02f); frame++)
        {
            PlayerAvatarControl.OnJoystickMove(stick);
            Step(0.02f);
        }
    }
}
