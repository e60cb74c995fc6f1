using ConfigData;
using CorvidEngine.Collisions;
using Framework;
using GameLogic;
using GameState.Command;

namespace GameState;

// Taps and held touches.
public static partial class PlayerAvatarControl
{
    /// <summary>The seconds for which a held touch still counts as a tap.</summary>
    public static float TouchSwitchToJoyStickInterval = DefaultTouchSwitchToJoyStickInterval;

    private const float DefaultTouchSwitchToJoyStickInterval = 0.3f;

    /// <summary>A touch held nearer than this to the player stops it.</summary>
    private const float TouchDownDragDistance = 0.5f;
    private const float TouchRayLength = 3000f;

    private static float s_touchDownTime;
    private static float s_lastNotifyTime = float.MinValue;

    public static void OnTouchStart()
    {
        if (!HasPlayer)
            return;
        s_touchDownTime = Time.Unscaled;
        ResetWalkToAngleSet();
    }

    /// <summary>A double tap that the scripts leave alone; the player does nothing on one.</summary>
    public static void OnDoubleTap(GameObject input, Vector3 point) { }

    /// <summary>A touch is held on a point or an object. <paramref name="filter"/> names what can be selected besides enemies.</summary>
    public static void OnTouchDown(Vector3 p, GameObject? go, IReadOnlySet<int>? filter, bool callWalkCommand)
    {
        if (LivingPlayer is not { } player)
            return;
        Vector3 offset = (p - player.Transform.Position).Flat();
        if (offset.Magnitude < TouchDownDragDistance)
        {
            if (player.IsMoving)
                player.StopMove(true, true);
        }
        else if (callWalkCommand && Time.Unscaled - s_touchDownTime < TouchSwitchToJoyStickInterval)
            Tap(player, p, go, filter, mayWalk: true, isSteering: false);
        else if (callWalkCommand)
            WalkbyNormal(player, offset.Normalized, go);
    }

    public static void OnTouchUp(Vector3 p, GameObject? go, IReadOnlySet<int>? filter, bool callWalkCommand)
    {
        if (LivingPlayer is not { } player)
            return;
        if (!IsJoyMove)
            Tap(player, p, go, filter, callWalkCommand, isSteering: false);
        player.ShowDirectionArrow(false);
    }

    /// <summary>Where a screen ray meets the level of the player; the player's position when it does not.</summary>
    public static Vector3 GetTouchPosition(Ray ray) =>
        HasPlayer ? CastOnPlayerPlane(PlayerAvatar, ray) ?? PlayerAvatar.Transform.Position : Vector3.Zero;

    public static Vector3 GetTouchDirection(Ray ray) =>
        HasPlayer && CastOnPlayerPlane(PlayerAvatar, ray) is { } point
            ? (point - PlayerAvatar.Transform.Position).Normalized.Flat()
            : Vector3.Zero;

    private static Vector3? CastOnPlayerPlane(PlayerAvatar player, Ray ray) =>
        new Plane(Vector3.Up, player.Transform.Position).Raycast(ray, out float distance) && distance <= TouchRayLength
            ? ray.GetPoint(distance)
            : null;

    /// <summary>Steering, by the stick or a held touch, selects no enemy and shows no marker.</summary>
    private static void Tap(
        PlayerAvatar player,
        Vector3 point,
        GameObject? touched,
        IReadOnlySet<int>? filter,
        bool mayWalk,
        bool isSteering
    )
    {
        if (SavePowerModeSet.isSaveMode)
            return;

        Vector3? destination =
            touched.IsAlive() && touched.Layer == SceneDefault.LAYER_ACTOR
                ? TapCreature(player, touched.GetComponentInParent<Creature>(), filter, !isSteering)
                : point;
        if (!mayWalk || destination is not { } target || !CallWalkCommand(player, target, !isSteering))
            StopGotoEffect();
    }

    /// <summary>Selects a creature, or gives the point from which to reach one that is not for selecting.</summary>
    private static Vector3? TapCreature(
        PlayerAvatar player,
        Creature? creature,
        IReadOnlySet<int>? filter,
        bool selectEnemy
    )
    {
        if (!creature.IsAlive() || !creature.IsSelectable)
            return null;
        if (creature == player)
            player.OnEntityEvent(eEntityEvent.eChooseCantAtkTarget);
        else if (selectEnemy && player.IsEnemy(creature))
            OnSelectTarget(creature);
        else if (filter?.Contains((int)creature.EntityType) == true)
        {
            OnSelectTarget(creature);
            player.OnEntityEvent(eEntityEvent.eChooseCantAtkTarget);
        }
        else if (
            creature.GetNearestPosition(player, 0f, out Vector3 beside) >= 0f
            && !player.IsWalkingTo(beside, EntityDefines.EPSILON_SQR_LOOSE)
        )
            return beside;
        return null;
    }

    private static bool CallWalkCommand(PlayerAvatar player, Vector3 point, bool showGotoEffect)
    {
        if (!player.CanWalk)
        {
            NotifyCantWalk();
            return false;
        }
        if (!IsJoyMove && player.CurrentTarget.IsAlive())
            OnSelectTarget(null);
        player.OnEntityEvent(IsJoyMove ? eEntityEvent.eJoystickMove : eEntityEvent.eTouchMove);
        player.ShowGotoMarker = showGotoEffect;
        eWalkCommandResult result = player.CommandWalk(point, Command.Command.cWalkAnimationID);
        if (result == eWalkCommandResult.eBlockBySkill)
            player.mTailCommand = new TailCommand(eCommandType.eWalkCommand, point);
        return result != eWalkCommandResult.eError;
    }

    private static void NotifyCantWalk()
    {
        if (Time.Now <= s_lastNotifyTime + GameInterface.CantWalkNotifyCD)
            return;
        s_lastNotifyTime = Time.Now;
        if (Language.Get("cant_walk") is { Length: > 0 } text)
            GameInterface.SendPlayerNotify(text);
    }
}
