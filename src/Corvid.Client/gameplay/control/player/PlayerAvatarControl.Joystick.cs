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
    private const float AvoidWalkAngleDiff = 2f;

    /// <summary>The most degrees that a slide may differ from the stick.</summary>
    private const float AvoidJoystickAngleDiff = 70f;
    private const float AvoidByJoyStickInterval = 0.1f;

    private static Latch? s_latch;
    private static float s_sinceObstacleCheck;

    public static bool IsJoyMove { get; private set; }

    /// <summary>Where the stick pointed when the present walk was made; zero without one.</summary>
    public static Vector3 CurrentJoystickMoveDir => s_latch?.Stick ?? Vector3.Zero;

    /// <summary>Makes the next move of the stick work its walk out afresh.</summary>
    public static void ResetWalkToAngleSet() => s_latch = null;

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

    private static void WalkbyNormal(PlayerAvatar player, Vector3 direction, GameObject? touched)
    {
        float yaw = Yaw(direction.X, direction.Z);
        if (s_latch is { } latch && MathF.Abs(yaw - latch.Yaw) < WalkAngleDiff)
            AvoidObstacleByJoyStick(player, latch, touched);
        else
            WalkByJoyStick(player, direction, yaw, touched);
        player.ChangeDir((int)yaw, true);
    }

    private static void WalkByJoyStick(PlayerAvatar player, Vector3 direction, float yaw, GameObject? touched)
    {
        AvoidResult result = Probe(player, direction, out Vector3 point, out Vector3 way);
        if (
            result == AvoidResult.eStop
            || (result == AvoidResult.eRedirect && Vector3.Angle(direction, way) > AvoidJoystickAngleDiff)
        )
            return;
        Steer(player, new Latch(yaw, direction, way), point, touched);
    }

    private static void AvoidObstacleByJoyStick(PlayerAvatar player, Latch latch, GameObject? touched)
    {
        s_sinceObstacleCheck += Time.Delta;
        if (s_sinceObstacleCheck < AvoidByJoyStickInterval)
            return;
        s_sinceObstacleCheck = 0f;

        AvoidResult result = Probe(player, latch.Way, out Vector3 point, out Vector3 way);
        float offStick = Vector3.Angle(latch.Stick, way);
        if (result == AvoidResult.eOK && offStick > WalkAngleDiff)
            ResetWalkToAngleSet();
        else if (
            result == AvoidResult.eRedirect
            && offStick <= AvoidJoystickAngleDiff
            && Vector3.Angle(latch.Way, way) >= AvoidWalkAngleDiff
        )
            Steer(player, latch with { Way = way }, point, touched);
    }

    private static AvoidResult Probe(PlayerAvatar player, Vector3 direction, out Vector3 point, out Vector3 way)
    {
        AvoidResult result = player.AvoidObstacleOnDirection(direction, out point, out _);
        way = (point - player.Transform.Position).Flat().Normalized;
        return result;
    }

    private static void Steer(PlayerAvatar player, Latch latch, Vector3 point, GameObject? touched)
    {
        (s_latch, s_sinceObstacleCheck) = (latch, 0f);
        player.ShowDirectionArrow(true);
        StopGotoEffect();
        Tap(player, point, touched, null, mayWalk: true, isSteering: true);
    }

    /// <summary>The stick's yaw and direction when a walk was made, and the way the player actually went.</summary>
    private readonly record struct Latch(float Yaw, Vector3 Stick, Vector3 Way);
}
