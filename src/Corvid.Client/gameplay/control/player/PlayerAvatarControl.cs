using Common;
using Framework;
using GameCore;
using GameLogic;
using NetWorkUnit;

namespace GameState;

/// <summary>Holds the main player, and turns the touches and the joystick into its walks, targets and teleports.</summary>
public static partial class PlayerAvatarControl
{
    public const float CMETER_TO_METER = 0.01f;

    static PlayerAvatarControl() => Engine.Stopped += Forget;

    public static PlayerAvatar? PlayerAvatar { get; private set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(PlayerAvatar))]
    public static bool HasPlayer => PlayerAvatar.IsAlive();

    public static long PlayerHandle { get; private set; }

    private static PlayerAvatar? LivingPlayer => HasPlayer && !PlayerAvatar.IsDead ? PlayerAvatar : null;

    public static void SetPlayerAvatar(PlayerAvatar? player)
    {
        if (PlayerHandle != 0)
            EntityBuffManager.Instance.OnClearBuff(PlayerHandle, true);
        (PlayerAvatar, PlayerHandle) = (player, player.OrNull()?.Handle ?? 0);
        if (!HasPlayer)
            return;

        // Everyone's relations follow the new player.
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (creature.IsEntityOf(ConfigData.eEntityType.TYPE_MAIN_PLAYER))
                continue;
            creature.InitAIProperty();
            creature.InitCampOfType();
        }
        CSGUI.HUDCanvasConditionConfig.Instance.OrNull()?.RefreshHUDCondition();
        if (PlayerAvatarModel.Instance().Attributes is { } attributes)
            Framework.ChatInterface.Instance.OrNull()?.LoadLocalPricateChatMsg(attributes.id);
    }

    public static void Reset()
    {
        SetPlayerAvatar(null);
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_DESTORYED);
    }

    public static void EnterMode() =>
        MsgDispatcher.AddEventListener(GlobalEventType.GAMELOGIC_ENTITY_COLLECTABLE, OnEntityCollectable);

    public static void LeaveMode()
    {
        s_gotoEffect.Object.OrNull()?.KillSelf();
        s_gotoEffect = RefHolderPtr.emptyptr;
        MsgDispatcher.RemoveEventListener(GlobalEventType.GAMELOGIC_ENTITY_COLLECTABLE, OnEntityCollectable);
    }

    /// <summary>Puts the player where the server says, in centimetres; <paramref name="stop"/> also ends its move.</summary>
    public static void ResetLocation(int x, int y, bool stop)
    {
        PlayerAvatarModel.Instance().SetLocation(x, y);
        if (!HasPlayer)
            return;
        (float worldX, float worldZ) = (x * CMETER_TO_METER, y * CMETER_TO_METER);
        if (!stop)
        {
            PlayerAvatar.SetLocationXZ(worldX, worldZ);
            return;
        }
        PlayerAvatar.SetLocationXZByServer(worldX, worldZ);
        PlayerAvatar.OnEntityEvent(eEntityEvent.eResetPosition, worldX, worldZ);
    }

    public static uint GetWeaponType() =>
        PlayerAvatar.OrNull()?.EntityAttr is actor_attr attributes ? attributes.gem : 0;

    public static bool Capture() => HasPlayer && PlayerAvatar.StartAI("chase_capture", -1);

    private static void OnEntityCollectable(object?[]? arguments) =>
        PlayerAvatarModel.Instance().InteractableEntity =
            arguments is [long handle, true, ..] && GameplayHelpers.FindCreature(handle).IsAlive() ? handle : 0;

    private static void Forget()
    {
        (PlayerAvatar, PlayerHandle, IsJoyMove, s_latch) = (null, 0, false, null);
        (s_touchDownTime, s_lastNotifyTime) = (0f, float.MinValue);
        (s_gotoEffect, s_currentSelector) = (RefHolderPtr.emptyptr, null);
        SelectEffects.Clear();
        (s_canCheckTeleport, s_lastJumpTime, s_lastTeleportNotice) = (true, float.MinValue, float.MinValue);
        (s_teleportCheckInterval, s_disabledTeleportErrorInterval) = (DefaultTeleportInterval, DefaultTeleportInterval);
        ResetTeleportDisabled();
        (WalkAngleDiff, TouchSwitchToJoyStickInterval) = (DefaultWalkAngleDiff, DefaultTouchSwitchToJoyStickInterval);
    }
}
