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
    public const float mIntervelTime = 1.0f;

    /// <summary>In square metres.</summary>
    private const int TeleportReach = 6;

    /// <summary>The reasons why teleport points are closed, by id.</summary>
    public static Dictionary<int, string?> s_disabledTeleports = [];
    public static bool s_canCheckTeleport = true;
    public static bool s_isAllTeleportDisabled;

    /// <summary>Real time of the last jump through a teleport point.</summary>
    public static float mLastJumpTime;

    /// <summary>Real time of the last notice of a closed teleport point.</summary>
    public static float s_disabledTeleportErrorPass;

    /// <summary>Set by the scripts; nothing reads it.</summary>
    public static float s_teleportCheckInterval = DefaultTeleportInterval;

    /// <summary>The least real seconds between two notices of a closed teleport point.</summary>
    public static float s_disabledTeleportErrorInterval = DefaultTeleportInterval;

    public static void EnableCheckTeleport(bool enable) => s_canCheckTeleport = enable;

    public static bool GetCanCheckTeleport() => s_canCheckTeleport && !s_isAllTeleportDisabled;

    public static void SetAllTeleportDisabled(bool disabled) => s_isAllTeleportDisabled = disabled;

    /// <summary>Closes or opens each of the points; without ids, opens all that were closed this way.</summary>
    public static void SetTeleportDisabled(int[]? ids, bool[]? flags, string?[]? reasons)
    {
        if (ids is null)
            s_disabledTeleports = [];
        for (int index = 0; index < ids?.Length; index++)
        {
            if (flags?.ElementAtOrDefault(index) == true)
                s_disabledTeleports[ids[index]] = reasons?.ElementAtOrDefault(index);
            else
                s_disabledTeleports.Remove(ids[index]);
        }
    }

    public static void ResetTeleportDisabled()
    {
        s_disabledTeleports = [];
        s_isAllTeleportDisabled = false;
    }

    /// <summary>Whether a point is closed to the player, who is told why.</summary>
    public static bool IsTeleportDisabled(teleportconfig teleport, PlayerAvatar player)
    {
        if (IsTransferPoinDisabled(teleport, player))
            return true;
        if (!s_disabledTeleports.TryGetValue(teleport.id, out string? reason))
            return false;
        if (Time.Real - s_disabledTeleportErrorPass <= s_disabledTeleportErrorInterval)
            return true;
        s_disabledTeleportErrorPass = Time.Real;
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
            || Time.Real - mLastJumpTime < mIntervelTime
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
    public static void DepartFromTeleport(
        int teleportId,
        int x,
        int y,
        int direction,
        int behaviorid,
        int changebehaviorid = 0
    )
    {
        if (!HasPlayer)
            return;
        PlayerAvatar player = PlayerAvatar;
        if (behaviorid == 0 || !HasStation(teleportId))
        {
            Announce(teleportId, direction, x, y);
            EntityManager.DOTeleportImmediate(player, direction, x, y);
        }
        else if (player.actor.OrNull()?.IsBodyReady() != true)
            Announce(teleportId, direction, x, y);
        else
        {
            EndFakeAwake(player);
            if (player.IsBodyLoaded())
                DoJump(x, y, teleportId, behaviorid, direction, true);
            else
                player.StartRoutine(JumpOnceLoaded(player, x, y, teleportId, behaviorid, direction));
        }
    }

    /// <summary>Jumps the player through a teleport point to (x, y) in metres.</summary>
    public static void DoJump(float x, float y, int id, int behaviourId, int direction, bool isTeleportPoint)
    {
        if (!HasPlayer)
            return;
        mLastJumpTime = Time.Real;
        Announce(id, direction, x, y);
        PlayerAvatar.IsSendJumpActively = true;
        PlayerAvatar.StopAllCommands();
        PlayerAvatar.CommandTeleport(x, y, id, behaviourId, direction, isTeleportPoint);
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

    private static IEnumerator JumpOnceLoaded(PlayerAvatar player, int x, int y, int id, int behaviourId, int direction)
    {
        while (!player.IsBodyLoaded())
            yield return null;
        DoJump(x, y, id, behaviourId, direction, true);
    }

    private static void Announce(int teleportId, int direction, float x, float y)
    {
        GameInterface.Req_JumpToServer(teleportId);
        StorySystem.Instance.SetJumpPositon(direction, x, y);
    }
}
