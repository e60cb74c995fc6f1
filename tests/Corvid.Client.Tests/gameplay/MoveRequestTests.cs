/*
 * Checks the movement messages exchanged with the server and the player handle kept by the avatar
 * model. Sent records are read back field by field, with coordinates as whole hundredths of a
 * unit. Incoming path moves are built as raw messages and passed to Receive, after MoveControl has
 * been started.
 */
using ConfigData;
using Corvid.SampleServer;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class MoveRequestTests : CombatTest
{
    [Fact]
    public void A_queued_walk_sends_one_reused_record_in_centimetres()
    {
        // The pool may still be empty, in which case the first walk adds a record and the second
        // must reuse it, leaving a count of 1.
        int pooled = Math.Max(1, MoveControl.WalkPool.Count);
        MoveControl.Req_EntityWalkQueued(42, 9, new Vector3(1.239f, 7, -0.505f));
        MoveControl.Req_EntityWalkQueued(43, 9, new Vector3(2, 0, 3.999f));

        // Coordinates are multiplied by 100 and cut toward zero: 1.239 becomes 123 and -0.505
        // becomes -50. The height of 7 is not sent.
        Assert.Equal(
            ["0 0 1 42 123 -50", "0 0 1 43 200 399"],
            SentWhole(1, 5, body =>
                $"{body.ReadByte()} {body.ReadUInt16()} {body.ReadByte()} {body.ReadInt64()} {body.ReadInt32()} {body.ReadInt32()}"
            )
        );
        Assert.Equal(pooled, MoveControl.WalkPool.Count);
        Assert.Equal(0, MoveControl.WalkPoolIndex);
    }

    [Fact]
    public void The_player_handle_goes_with_the_record()
    {
        PlayerAvatarModel model = PlayerAvatarModel.Instance();
        // The model is shared, so the attributes found here are put back at the end.
        actor_attr? held = model.Attributes;
        model.SetAttribute(new actor_attr { handle = 77 });
        Assert.Equal(77, model.PlayerHandle);

        model.SetAttribute(null);
        Assert.Equal(0, model.PlayerHandle);
        model.SetAttribute(new actor_attr { handle = 78 });
        // LeaveState must clear the handle too, without a call to SetAttribute(null).
        model.LeaveState();
        Assert.Equal(0, model.PlayerHandle);
        model.SetAttribute(held);
    }

    [Fact]
    public void A_server_path_move_reaches_a_trap_and_nothing_else()
    {
        MoveControl.Instance().StartupApplication();
        var trap = Spawn<SceneTrap>(new monster_attr { type = (int)eEntityType.TYPE_OBJ }, 0, 0);
        Creature monster = SpawnEnemy(3, 3);

        Receive(PathMove(trap.Handle, 7));
        Receive(PathMove(monster.Handle, 8));
        // No entity has this handle, and the message must pass without effect.
        Receive(PathMove(999_999, 9));

        // This content has no path table, so only the trap's own part of the move shows.
        Log.Expect("objpath");
        Assert.Equal(
            (2.5, -1.2, 4.0),
            (Math.Round(trap.PathStart.X, 3), Math.Round(trap.PathStart.Y, 3), Math.Round(trap.PathMoved, 3))
        );
        Assert.Equal(new Vector3(3, 0, 3), monster.Transform.Position);

        // Positions and the distance moved travel as hundredths, so 250, -120 and 400 arrive as
        // 2.5, -1.2 and 4.0.
        static Message PathMove(long handle, int path) =>
            new Message(1, 1).Long(handle).Int(250).Int(-120).Int(0).Int(0).Int(path).Int(400);
    }
}
