using CorvidCommon;
using GameLogic;
using NetWorkUnit;
using Protocols;

namespace GameState;

/// <summary>Owns the movement messages. Positions go to the server in whole centimetres, cut toward zero, and without heights.</summary>
public sealed class MoveControl : Singleton<MoveControl>, IGameStateListener
{
    public const float METER_TO_CMETER = 100f;

    private const byte MoveSystem = 1;

    /// <summary>Records reused for queued walks; it grows and never shrinks.</summary>
    public static readonly List<locationStruct> WalkPool = [];

    /// <summary>How many records of the pool the message being built holds; 0 between messages.</summary>
    public static int WalkPoolIndex;

    public static void Req_MovePlayer(Vector3 src, Vector3 target) =>
        Protocol_1.Protocol_1_send(ToWire(src.X), ToWire(src.Z), 0, ToWire(target.X), ToWire(target.Z), 0);

    public static void Req_MovePet(long handle, Vector3 src, Vector3 target) =>
        Protocol_1.Protocol_4_send(handle, ToWire(src.X), ToWire(src.Z), 0, ToWire(target.X), ToWire(target.Z), 0);

    public static void Req_Turn(ushort dir) => Protocol_1.Protocol_3_send(dir);

    public static void Req_EntityWalkQueued(long handle, int actionID, Vector3 target)
    {
        if (WalkPoolIndex == WalkPool.Count)
            WalkPool.Add(new locationStruct());
        locationStruct point = WalkPool[WalkPoolIndex];
        WalkPoolIndex++;
        (point.handle, point.x, point.y) = (handle, ToWire(target.X), ToWire(target.Z));
        Protocol_1.Protocol_5_send(0, 0, (byte)WalkPoolIndex, WalkPool);
        WalkPoolIndex = 0;
    }

    /// <summary>The yaw from the first ground point to the second, from 0 up to 360.</summary>
    public static float getAngle(float v1x, float v1y, float v2x, float v2y) =>
        Maths.Repeat(MathF.Atan2(v2x - v1x, v2y - v1y) * Maths.RadiansToDegrees, 360f);

    /// <summary>Has the player's followers take their places around the point that it moves to.</summary>
    public static void Notify_Formation(Vector3 target)
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is { } player)
            Framework.PetInterface.FormationChanged(player.CapturePosition(target));
    }

    public void StartupApplication() => NetworkManager.Instance.Register(MoveSystem, 1, Recv_ObjMove);

    public static void Recv_ObjMove(NetPacket packet)
    {
        Protocol_1.Protocol_1_recv(
            packet,
            out long handle,
            out int x,
            out int z,
            out int startX,
            out int startZ,
            out int path,
            out int moved
        );
        if (GameplayHelpers.FindCreature(handle) is SceneTrap trap)
            trap.RunPath(x, z, startX, startZ, path, moved);
    }

    private static int ToWire(float metres) => (int)(metres * METER_TO_CMETER);
}
