using System.Collections;
using ConfigData;
using Framework;
using GameLogic;
using NetWorkUnit;
using SceneMap;

namespace GameState;

// Departing through the teleport points that the player walks onto.
public static partial class PlayerAvatarControl
{
    private const float DefaultTeleportInterval = 3f;

    /// <summary>The real seconds after a jump for which teleport points stay quiet.</summary>
    private const float JumpRest = 1f;

    /// <summary>In square metres.</summary>
    private const int TeleportReach = 6;

    /// <summary>The reasons why teleport points are closed, by id.</summary>
    private static readonly Dictionary<int, string?> DisabledTeleports = [];
    private static bool s_canCheckTeleport = true;
    private static float s_lastJumpTime = float.MinValue;
    private static float s_lastTeleportNotice = float.MinValue;

    public static bool s_isAllTeleportDisabled { get; set; }

    public static float s_teleportCheckInterval { get; set; } = DefaultTeleportInterval;

    /// <summary>The least real seconds between two notices of a closed teleport point.</summary>
    public static float s_disabledTeleportErrorInterval { get; set; } = DefaultTeleportInterval;

    public static void EnableCheckTeleport(bool enable) => s_canCheckTeleport = enable;

    public static bool GetCanCheckTeleport() => s_canCheckTeleport && !s_isAllTeleportDisabled;

    public static void SetAllTeleportDisabled(bool disabled) => s_isAllTeleportDisabled = disabled;

    /// <summary>Closes or opens each of the points; without ids, opens all that were closed this way.</summary>
    public static void SetTeleportDisabled(int[]? ids, bool[]? flags, string?[]? reasons)
    {
        if (ids is null)
            DisabledTeleports.Clear();
        for (int index = 0; index < ids?.Length; index++)
        {
            if (flags?.ElementAtOrDefault(index) == true)
                DisabledTeleports[ids[index]] = reasons?.ElementAtOrDefault(index);
            else
                DisabledTeleports.Remove(ids[index]);
        }
    }

    public static void ResetTeleportDisabled()
    {
        DisabledTeleports.Clear();
        s_isAllTeleportDisabled = false;
    }

    /// <summary>Whether a point is closed to the player, who is told why.</summary>
    public static bool IsTeleportDisabled(teleportconfig teleport, PlayerAvatar player)
    {
        if (IsTransferPoinDisabled(teleport, player))
            return true;
        if (!DisabledTeleports.TryGetValue(teleport.id, out string? reason))
            return false;
        if (Time.Real - s_lastTeleportNotice <= s_disabledTeleportErrorInterval)
            return true;
        s_lastTeleportNotice = Time.Real;
        if (string.IsNullOrEmpty(reason))
            player.OnEntityEvent(eEntityEvent.eTeleportDisable, teleport.id);
        else
            GameCore.MsgDispatcher.SendMessage(GameCore.GlobalEventType.SYSTEM_WARNING_MSG, [reason]);
        return true;
    }

    /// <summary>Whether a point leads to a scene above the player's level, who is then warned.</summary>
    public static bool IsTransferPoinDisabled(teleportconfig teleport, PlayerAvatar player)
    {
        bool isTooLow =
            teleport.toSceneid != teleport.fromSceneid
            && player.EntityAttr is actor_attr attributes
            && attributes.level < SceneModel.Instance().GetSceneConfig(teleport.toSceneid)?.minlevel;
        if (isTooLow)
            GameplayHelpers.Warn("teleport_error_level");
        return isTooLow;
    }

    /// <summary>Departs when the player stands on a teleport point.</summary>
    public static bool CheckIfArrivedTeleport()
    {
        if (
            !HasPlayer
            || !GetCanCheckTeleport()
            || Time.Real - s_lastJumpTime < JumpRest
            || PlayerAvatar.GetAbnormalCondition(eAbnormalConditions.eOnTrain)
        )
            return false;
        Vector3 position = PlayerAvatar.Transform.Position;
        EntityManager.Instance.IsStandInTeleport(
            (int)position.X,
            (int)position.Z,
            TeleportReach,
            out teleportconfig? teleport
        );
        if (teleport is null)
            return false;
        DepartFromTeleport(teleport.id, teleport.toPosx, teleport.toPosy, (int)PlayerAvatar.Dir, teleport.behaviorid);
        return true;
    }

    /// <summary>Rides from a train station, and arrives at once from anywhere else. The point is in metres.</summary>
    public static void DepartFromTeleport(int teleportId, int x, int y, int direction, int behaviorid)
    {
        if (!HasPlayer)
            return;
        PlayerAvatar player = PlayerAvatar;
        var jump = new Jump(teleportId, new Vector3(x, 0f, y), direction, behaviorid);
        if (behaviorid == 0 || !HasStation(teleportId))
        {
            Announce(jump);
            EntityManager.DOTeleportImmediate(player, direction, x, y);
        }
        else if (player.actor.OrNull()?.IsBodyReady() != true)
            Announce(jump);
        else
        {
            EndFakeAwake(player);
            player.StartRoutine(DoJump(player, jump));
        }
    }

    private static bool HasStation(int teleportId) =>
        MapManager.Instance.GetTrainsServerCenter().OrNull()?.FindTrainStation(teleportId) is not null;

    /// <summary>The scripts take off a pretended awakening, which may load another body.</summary>
    private static void EndFakeAwake(PlayerAvatar player)
    {
        if (player.GetLuaTable() is not { } table)
            return;
        using LuaFunction? function = table.GetFunction("CsharpCallFakeAwake");
        if (function is null)
            return;
        using LuaCall call = function.Begin();
        call.Push(table).Push(false).Run();
    }

    private static IEnumerator DoJump(PlayerAvatar player, Jump jump)
    {
        while (!player.IsBodyLoaded())
            yield return null;
        s_lastJumpTime = Time.Real;
        Announce(jump);
        player.IsSendJumpActively = true;
        player.StopAllCommands();
        player.CommandTeleport(jump.Target.X, jump.Target.Z, jump.TeleportID, jump.BehaviorID, jump.Direction, true);
    }

    private static void Announce(Jump jump)
    {
        GameInterface.Req_JumpToServer(jump.TeleportID);
        StorySystem.Instance.SetJumpPositon(jump.Direction, jump.Target.X, jump.Target.Z);
    }

    private readonly record struct Jump(int TeleportID, Vector3 Target, int Direction, int BehaviorID);
}
