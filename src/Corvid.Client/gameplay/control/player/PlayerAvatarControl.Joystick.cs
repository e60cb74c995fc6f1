using AStarPathFinder;
using GameLogic;

namespace GameState;

// Steering. A direction is latched and walked to its far end; a new walk is made only when the stick turns enough or an
// obstacle bends the way, which keeps the reports to the server few.
public static partial class PlayerAvatarControl
{
    /// <summary>The degrees that the stick may turn within one walk.</summary>
    public static int WalkAngleDiff = DefaultWalkAngleDiff;

    private const int DefaultWalkAngleDiff = 15;

    /// <summary>The least change, in degrees, for which a slide is worth a new walk.</summary>
    public static int AvoidWalkAngleDiff = 2;

    /// <summary>The most degrees that a slide may differ from the stick.</summary>
    public static int AvoidJoystickAngleDiff = 70;

    /// <summary>Seconds of game time between two looks for obstacles along a latched walk.</summary>
    public static float AvoidByJoyStickInterval = 0.1f;
    public static float AvoidByJoyStickTimePass;

    /// <summary>A walk direction is latched: the stick or a held touch goes on along it until it turns enough.</summary>
    public static bool IsWalkToAngleSet;

    /// <summary>The yaw, in degrees, at which the latched walk was made.</summary>
    public static float WalkToAngle = -1f;

    /// <summary>Where the stick pointed when the latched walk was made.</summary>
    public static Vector3 CurrentJoystickMoveDir;

    /// <summary>The way the player was actually sent, after sliding along obstacles.</summary>
    public static Vector3 PlayerMoveDir;

    public static bool IsJoyMove { get; private set; }

    /// <summary>Makes the next move of the stick work its walk out afresh.</summary>
    public static void ResetWalkToAngleSet() => IsWalkToAngleSet = false;

    public static void OnJoystickMoveStart()
    {
        ResetWalkToAngleSet();
        if (LivingPlayer is not { } player)
            return;
        player.OnEntityEvent(eEntityEvent.eJoystickMove);
        if (!player.IsRunningMainCommand)
            player.ShowDirectionArrow(true);
    }

    /// <summary>Up on the stick is the way the camera looks.</summary>
    public static void OnJoystickMove(Vector2 stick)
    {
        if (LivingPlayer is not { } player)
            return;
        IsJoyMove = true;
        if (player.IsRunningMainCommand)
            return;
        Vector3 ahead = GameFrame.mainMapCamera.OrNull()?.Transform.Forward.Flat().Normalized ?? Vector3.Forward;
        WalkbyNormal(player, Quaternion.AngleAxis(Yaw(stick.X, stick.Y), Vector3.Up) * ahead, null);
    }

    public static void OnJoystickMoveEnd()
    {
        if (LivingPlayer is { } player)
        {
            if (!IsJoyMove)
                player.OnEntityEvent(eEntityEvent.eJoystickMove);
            if (!player.IsCastMovingSkill)
            {
                player.ShowDirectionArrow(false);
                player.StopMove(true, true);
            }
        }
        IsJoyMove = false;
    }

    private static float Yaw(float x, float z) => MathF.Atan2(x, z) * Maths.RadiansToDegrees;

    // The difference is plain, not wrapped at ±180, so crossing the back of the stick makes a new walk.
    private static void WalkbyNormal(PlayerAvatar player, Vector3 direction, GameObject? touched)
    {
        float yaw = Yaw(direction.X, direction.Z);
        if (IsWalkToAngleSet && MathF.Abs(yaw - WalkToAngle) < WalkAngleDiff)
            AvoidObstacleByJoyStick(player, touched);
        else
            WalkByJoyStick(player, direction, touched, yaw);
        player.ChangeDir((int)yaw, true);
    }

    private static void WalkByJoyStick(PlayerAvatar player, Vector3 direction, GameObject? touched, float angle)
    {
        AvoidResult result = Probe(player, direction, out Vector3 point, out Vector3 way);
        if (
            result == AvoidResult.eStop
            || (result == AvoidResult.eRedirect && Vector3.Angle(direction, way) > AvoidJoystickAngleDiff)
        )
            return;
        (CurrentJoystickMoveDir, WalkToAngle, IsWalkToAngleSet, PlayerMoveDir) = (direction, angle, true, way);
        Steer(player, point, touched);
        AvoidByJoyStickTimePass = 0f;
    }

    private static void AvoidObstacleByJoyStick(PlayerAvatar player, GameObject? touched)
    {
        AvoidByJoyStickTimePass += Time.Delta;
        if (AvoidByJoyStickTimePass < AvoidByJoyStickInterval)
            return;
        AvoidByJoyStickTimePass = 0f;

        AvoidResult result = Probe(player, PlayerMoveDir, out Vector3 point, out Vector3 way);
        float offStick = Vector3.Angle(CurrentJoystickMoveDir, way);
        if (result == AvoidResult.eOK && offStick > WalkAngleDiff)
            ResetWalkToAngleSet();
        else if (
            result == AvoidResult.eRedirect
            && offStick <= AvoidJoystickAngleDiff
            && Vector3.Angle(PlayerMoveDir, way) >= AvoidWalkAngleDiff
        )
        {
            PlayerMoveDir = way;
            Steer(player, point, touched);
        }
    }

    private static AvoidResult Probe(PlayerAvatar player, Vector3 direction, out Vector3 point, out Vector3 way)
    {
        AvoidResult result = player.AvoidObstacleOnDirection(direction, out point, out _);
        way = (point - player.Transform.Position).Flat().Normalized;
        return result;
    }

    // Steering selects no enemy and shows no marker.
    private static void Steer(PlayerAvatar player, Vector3 point, GameObject? touched)
    {
        player.ShowDirectionArrow(true);
        StopGotoEffect();
        _OnTouchUp(point, touched, null, true, false, true, false);
    }
}
