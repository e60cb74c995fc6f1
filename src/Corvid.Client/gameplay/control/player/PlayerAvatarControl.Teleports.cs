using System.Collections;
using System.Globalization;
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
        if (!HasPlayer)
            return false;
        Vector3 position = PlayerAvatar.Transform.Position;
        string? held =
            !GetCanCheckTeleport() ? "teleport points are switched off"
            : Time.Real - mLastJumpTime < mIntervelTime ? "the last jump was less than a second ago"
            : PlayerAvatar.GetAbnormalCondition(eAbnormalConditions.eOnTrain) ? "the player rides a train"
            : null;
        if (held is null)
        {
            // Rounded, not truncated: truncating moves every point's reach half a metre toward larger x and z, so a
            // walk that ends a few centimetres short of a point's middle would miss it.
            EntityManager.Instance.IsStandInTeleport(
                Maths.RoundToInt(position.X),
                Maths.RoundToInt(position.Z),
                TeleportReach,
                out teleportconfig? teleport
            );
            if (teleport is not null)
            {
                DepartFromTeleport(
                    teleport.id,
                    teleport.toPosx,
                    teleport.toPosy,
                    (int)PlayerAvatar.Dir,
                    teleport.behaviorid
                );
                return true;
            }
        }
        ExplainStayingNear(position, held);
        return false;
    }

    /// <summary>The metres from a teleport point within which a stop that stays is explained in the log.</summary>
    private const float ExplainedReach = 4f;

    /// <summary>Says in the log why a stop beside one of the map's teleport points does not take the player through.</summary>
    private static void ExplainStayingNear(Vector3 position, string? held)
    {
        teleportconfig? nearest = null;
        float distance = ExplainedReach;
        foreach (teleportconfig row in MapManager.Instance.m_teleports)
        {
            float away = new Vector2(position.X - row.posx, position.Z - row.posy).Magnitude;
            if (away <= distance)
                (nearest, distance) = (row, away);
        }
        if (nearest is null)
            return;

        string place = string.Create(
            CultureInfo.InvariantCulture,
            $"The player stopped at ({position.X:0.##}, {position.Z:0.##}), {distance:0.##} m from teleport point {nearest.id} at ({nearest.posx}, {nearest.posy}), and stays"
        );
        if (held is not null)
        {
            EngineLog.Info($"{place}: {held}.");
            return;
        }
        if (!EntityManager.Instance.IsTeleportInUse(nearest))
        {
            EngineLog.Info($"{place}: no teleport entity of the server stands on the point, so it is not in use.");
            return;
        }
        int x = Maths.RoundToInt(position.X);
        int z = Maths.RoundToInt(position.Z);
        float squared = new Vector2(x - nearest.posx, z - nearest.posy).SqrMagnitude;
        EngineLog.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{place}: at whole metres ({x}, {z}) the squared distance is {squared:0.##}, which must be below {TeleportReach} and below the point's clientRange {nearest.clientRange:0.##}."
            )
        );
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
