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

    /// <summary>A touch held nearer than this, in metres, to the player stops it.</summary>
    public static float TouchDownDragDistance = 0.5f;

    /// <summary>Unscaled time of the last touch start.</summary>
    public static float TouchDownTime;

    /// <summary>Game time of the last notice that the player cannot walk.</summary>
    public static float lastNotifyTime;

    private const float TouchRayLength = 3000f;

    public static void OnTouchStart()
    {
        if (!HasPlayer)
            return;
        TouchDownTime = Time.Unscaled;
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
        else if (callWalkCommand && Time.Unscaled - TouchDownTime < TouchSwitchToJoyStickInterval)
            _OnTouchUp(p, go, filter, true, true, true, true);
        else if (callWalkCommand)
            WalkbyNormal(player, offset.Normalized, go);
    }

    public static void OnTouchUp(Vector3 p, GameObject? go, IReadOnlySet<int>? filter, bool callWalkCommand)
    {
        if (LivingPlayer is not { } player)
            return;
        if (!IsJoyMove)
            _OnTouchUp(p, go, filter, callWalkCommand, true, true, true);
        player.ShowDirectionArrow(false);
    }

    /// <summary>Where a screen ray meets the level of the player; the player's position when it does not.</summary>
    public static Vector3 GetTouchPosition(Ray ray) =>
        HasPlayer ? CastOnPlayerPlane(PlayerAvatar, ray) ?? PlayerAvatar.Transform.Position : Vector3.Zero;

    public static Vector3 GetTouchDirection(Ray ray) =>
        HasPlayer && EntityManager.mMainPlayerPlane.IsAlive() && CastOnPlayerPlane(PlayerAvatar, ray) is { } point
            ? (point - PlayerAvatar.Transform.Position).Normalized.Flat()
            : Vector3.Zero;

    // The touch plane lies level at the player's height, so the cast needs no collider.
    private static Vector3? CastOnPlayerPlane(PlayerAvatar player, Ray ray) =>
        new Plane(Vector3.Up, player.Transform.Position).Raycast(ray, out float distance) && distance <= TouchRayLength
            ? ray.GetPoint(distance)
            : null;

    /// <summary>
    /// A tap on a point or an object: selects the creature tapped, or walks to it or to the point; the marker stops
    /// whenever no walk starts.
    /// </summary>
    private static void _OnTouchUp(
        Vector3 p,
        GameObject? go,
        IReadOnlySet<int>? filter,
        bool callWalkCommand,
        bool selectEnemy,
        bool movetoTargetOnFilterout,
        bool showGotoEffect
    )
    {
        if (LivingPlayer is not { } player || SavePowerModeSet.isSaveMode)
            return;

        bool walks;
        if (go.IsAlive() && go.Layer == SceneDefault.LAYER_ACTOR)
            walks =
                TapCreature(player, go.GetComponentInParent<Creature>(), filter, selectEnemy) is { } beside
                && callWalkCommand
                && movetoTargetOnFilterout
                && CallWalkCommand(player, beside, showGotoEffect);
        else
            walks = callWalkCommand && CallWalkCommand(player, p, showGotoEffect);
        if (!walks)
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
        if (Time.Now <= lastNotifyTime + GameInterface.CantWalkNotifyCD)
            return;
        lastNotifyTime = Time.Now;
        if (Language.Get("cant_walk") is { Length: > 0 } text)
            GameInterface.SendPlayerNotify(text);
    }
}
