/*
 * Holds the one main player as a reference, a flag and a handle, which SetPlayerAvatar changes
 * together and the input, target and teleport methods read through HasPlayer or LivingPlayer.
 * Setting a living player also renews the other creatures' relations, the HUD conditions and the
 * private chats; Reset sets none and then announces it. EnterMode and LeaveMode pair the
 * collectable listener with the life of the walk marker. When the engine stops, Forget returns the
 * static state to its starting values.
 */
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

    /// <summary>
    /// Runs before the first use of the class, so the reset is registered before any state can
    /// change.
    /// </summary>
    static PlayerAvatarControl() => Engine.Stopped += Forget;

    private static PlayerAvatar? _playerAvatar;
    private static bool _s_hasPlayer;
    private static long _s_PlayerHandle;

    public static PlayerAvatar? PlayerAvatar => _playerAvatar;

    /// <summary>
    /// The flag alone is not enough: a player destroyed without a call to SetPlayerAvatar leaves it
    /// true, and the IsAlive check then answers false.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(PlayerAvatar))]
    public static bool HasPlayer => _s_hasPlayer && _playerAvatar.IsAlive();

    public static long PlayerHandle => _s_PlayerHandle;

    /// <summary><see cref="PlayerAvatar"/> under the name by which action-tree nodes read it.</summary>
    public static PlayerAvatar? playerAvatar => _playerAvatar;

    /// <summary><see cref="HasPlayer"/> under the name by which the script facades read it.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(PlayerAvatar))]
    public static bool s_hasPlayer => HasPlayer;

    /// <summary>
    /// Null for a dead player as well as a missing one, so the touch and stick handlers need a
    /// single test.
    /// </summary>
    private static PlayerAvatar? LivingPlayer => HasPlayer && !PlayerAvatar.IsDead ? PlayerAvatar : null;

    public static void SetPlayerAvatar(PlayerAvatar? player)
    {
        // Must come before the handle is overwritten, since it names the previous player's buffs.
        // Handle 0 means there was none.
        if (_s_PlayerHandle != 0)
            EntityBuffManager.Instance.OnClearBuff(_s_PlayerHandle, true);
        _playerAvatar = player;
        if (!player.IsAlive())
        {
            (_s_hasPlayer, _s_PlayerHandle) = (false, 0);
            return;
        }
        (_s_hasPlayer, _s_PlayerHandle) = (true, player.Handle);

        // Everyone's relations follow the new player.
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            // Only the others are worked out again, as their camp and AI depend on who the player
            // is.
            if (creature.IsEntityOf(ConfigData.eEntityType.TYPE_MAIN_PLAYER))
                continue;
            creature.InitAIProperty();
            creature.InitCampOfType();
        }
        CSGUI.HUDCanvasConditionConfig.Instance.OrNull()?.RefreshHUDCondition();
        LoadPrivateChats();
    }

    /// <summary>The new player's stored private chats; a store that cannot be read leaves none in memory.</summary>
    private static void LoadPrivateChats()
    {
        if (Framework.ChatInterface.Instance.OrNull() is not { } chat)
            return;
        try
        {
            if (GameLogic.GUI.ChatWindow.HasInstance)
                chat.ClearMChatPrivateMessageLookup();
            // Without attributes there is no id to load by, and nothing is read.
            if (PlayerAvatarModel.Instance().Attributes is { } attributes)
                chat.LoadLocalPricateChatMsg(attributes.id);
        }
        catch (Exception error)
            when (error is IOException or FormatException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"private chats not loaded: {error.Message}");
            // A load that broke off may have added some messages already. Exceptions of other
            // types are not caught and reach the caller of SetPlayerAvatar.
            chat.ClearMChatPrivateMessageLookup();
        }
    }

    public static void Reset()
    {
        // Comes before the message, so listeners already find HasPlayer false.
        SetPlayerAvatar(null);
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_DESTORYED);
    }

    public static void EnterMode()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.GAMELOGIC_ENTITY_COLLECTABLE, OnEntityCollectable);
        GotoEffect = RefHolderPtr.emptyptr;
        MakeSelectEffects();
    }

    public static void LeaveMode()
    {
        // The marker is killed while the pointer still leads to it. The selection circles are left
        // in their slots.
        GotoEffect.Object.OrNull()?.KillSelf();
        GotoEffect = RefHolderPtr.emptyptr;
        MsgDispatcher.RemoveEventListener(GlobalEventType.GAMELOGIC_ENTITY_COLLECTABLE, OnEntityCollectable);
    }

    /// <summary>Puts the player where the server says, in centimetres; <paramref name="stop"/> also ends its move.</summary>
    public static void ResetLocation(int x, int y, bool stop)
    {
        // The model takes the centimetres even when no player exists. The player gets metres, with
        // the server's y as world Z: (350, 1200) becomes X 3.5, Z 12.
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

    /// <summary>
    /// Expects a long handle followed by true. Null, a shorter list, false or a handle without a
    /// living creature all store 0, which clears the earlier entity.
    /// </summary>
    private static void OnEntityCollectable(object?[]? arguments) =>
        PlayerAvatarModel.Instance().InteractableEntity =
            arguments is [long handle, true, ..] && GameplayHelpers.FindCreature(handle).IsAlive() ? handle : 0;

    /// <summary>
    /// Writes the fields directly instead of calling SetPlayerAvatar, so stopping the engine
    /// triggers no buff clearing, HUD refresh or chat loading from here.
    /// </summary>
    private static void Forget()
    {
        (_playerAvatar, _s_hasPlayer, _s_PlayerHandle, IsJoyMove) = (null, false, 0, false);
        (IsWalkToAngleSet, WalkToAngle, AvoidByJoyStickTimePass) = (false, -1f, 0f);
        (CurrentJoystickMoveDir, PlayerMoveDir) = (Vector3.Zero, Vector3.Zero);
        (TouchDownTime, lastNotifyTime) = (0f, 0f);
        (GotoEffect, SelectEffects, CurrentSelectIndex) = (RefHolderPtr.emptyptr, [], -1);
        (s_canCheckTeleport, mLastJumpTime, s_disabledTeleportErrorPass) = (true, 0f, 0f);
        (s_teleportCheckInterval, s_disabledTeleportErrorInterval) = (DefaultTeleportInterval, DefaultTeleportInterval);
        ResetTeleportDisabled();
        (WalkAngleDiff, TouchSwitchToJoyStickInterval) = (DefaultWalkAngleDiff, DefaultTouchSwitchToJoyStickInterval);
    }
}
