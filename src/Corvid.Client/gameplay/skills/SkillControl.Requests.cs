using ActorSystem;
using ConfigData;
using CSGUI;
using Framework;
using GameLogic;
using NetWorkUnit;
using Protocols;
using static GameState.GameplayHelpers;

namespace GameState;

// Asking the server for a predicted cast, and taking its answer.
public sealed partial class SkillControl
{
    /// <summary>The seconds added to the common cool-down after a refusal.</summary>
    private const float RefusalPenalty = 0.5f;

    private static readonly List<long> RequestTargets = [];

    /// <summary>The server's answer to a cast. The names are also the language keys of the warnings.</summary>
    public enum eUseSkillRet
    {
        usErrSucc = 0,
        usErrCd = 1,
        usErrSkillPassive = 2,
        usErrCheckBuff = 3,
        usErrSelectTarget = 4,
        usErrCantAttackTarget = 5,
        usErrAreaCant = 6,
        usErrCantMove = 7,
        usErrNoTarget = 8,
        usErrCantUse = 9,
        usErrTooFar = 10,
        usErrMainAction = 11,

        /// <summary>The cast stands, though its main action found no target.</summary>
        usErrMainActionTarget = 12,
        usErrOther = 13,
    }

    /// <summary>Sends the cast of the main player or of its pet; the server knows of anyone else's already.</summary>
    public static void SendUseSkillServer(
        int skillID,
        int actionID,
        Creature creature,
        long targetHandle,
        float targetX,
        float targetZ,
        bool isMoving,
        float moveX,
        float moveZ,
        byte moveType,
        List<ActorEasyCollider2D.CollideInfo> targets
    )
    {
        (int x, int z) = targetX < 0f ? (0, 0) : (ToWire(targetX), ToWire(targetZ));
        (int toX, int toZ) = isMoving ? (ToWire(moveX), ToWire(moveZ)) : (0, 0);
        var direction = (ushort)creature.Dir;
        var count = (byte)Math.Min(targets.Count, byte.MaxValue);
        RequestTargets.Clear();
        for (int index = 0; index < count; index++)
            RequestTargets.Add(targets[index].entity.Handle);

        if (creature is PlayerAvatar player)
        {
            player.LastUsedSkillID = skillID;
            AdoptTarget(
                player,
                FindCreature(targetHandle) is { } aimedAt ? aimedAt
                    : count > 0 ? targets[0].entity
                    : null
            );
            if (isMoving)
                MoveControl.Notify_Formation(new Vector3(moveX, 0f, moveZ));
            Protocol_5.Protocol_2_send(
                (ushort)skillID,
                targetHandle,
                x,
                z,
                toX,
                toZ,
                direction,
                moveType,
                count,
                RequestTargets
            );
            if (CSGUIDebugBattleStatistics.hasInstance)
                CSGUIDebugBattleStatistics.Instance.RecordSkillCastInfo(skillID, true);
            Guard.Each(SkillInterface.PlayerUserSkillRequestCallback, skillID, static (listener, id) => listener(id));
        }
        else if (creature.IsEntityOf(eEntityType.TYPE_PLAYER_PET))
        {
            Protocol_34.Protocol_15_send(
                (ushort)skillID,
                targetHandle,
                x,
                z,
                toX,
                toZ,
                direction,
                count,
                RequestTargets
            );
            Guard.Each(
                SkillInterface.EntityUserSkillRequestCallback,
                (creature.Handle, skillID),
                static (listener, cast) => listener(cast.Handle, cast.skillID)
            );
        }
    }

    private static int ToWire(float metres) => Maths.FloorToInt(metres * MoveControl.METER_TO_CMETER);

    /// <summary>A cast that reaches someone gives the player a target if it has none, and makes its target the preferred one.</summary>
    private static void AdoptTarget(PlayerAvatar player, Creature? reached)
    {
        if (!reached.IsAlive())
            return;
        if (!player.CurrentTarget.IsAlive())
            player.SetCurrentTarget(reached, true);
        player.SetPreferredTarget(player.CurrentTarget);
    }

    private static void Recv_IsPlayerCastSkillOK(NetPacket packet)
    {
        Protocol_5.Protocol_2_recv(packet, out ushort skillID, out ushort code);
        var result = (eUseSkillRet)code;
        if (CSGUIDebugBattleStatistics.hasInstance)
            CSGUIDebugBattleStatistics.Instance.RecordSkillCastInfo(skillID, false);
        // The script hears first; whatever it does, a refused cast is still undone below.
        Guard.Each(SkillInterface.PlayerUserSkillResponseCallback, (skillID, code), static (listener, answer) =>
            listener(answer.skillID, answer.code)
        );
        if (result is not (eUseSkillRet.usErrSucc or eUseSkillRet.usErrMainActionTarget))
        {
            // Without a player there is no cast to undo, and no one to warn.
            if (!OnPlayerSkillUseError(skillID))
                return;
            Warn(result.ToString(), SkillModel.Instance().GetSkillName(skillID));
            if (CSGUIDebugBattleStatistics.hasInstance)
                CSGUIDebugBattleStatistics.Instance.RecordSkillCastFailed(skillID, result.ToString());
            return;
        }
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return;

        skillconfig? skill = SkillModel.Instance().GetSkill(skillID);
        if (skill?.triggeredSkillBehavior > 0)
            player.CommandServerSkill(skillID, 0, 0, 0f, 0f, 0f, 0);
        else
        {
            player.SetCommonCDOffset(0f);
            player.OnSkillUse_END(skillID, Time.Unscaled, true);
        }
        if (result == eUseSkillRet.usErrSucc && skill?.textFlow > 0)
            CSGUI
                .CSGUIHUDTextCanvas.Instance.OrNull()
                ?.SpawnSpriteText(
                    (int)Helpers.SkillDamageType.ePassiveSkill,
                    Vector3.Zero,
                    $"{skillID}",
                    Vector3.Zero,
                    0
                );
    }

    /// <summary>Undoes the prediction, but for the skill's own cool-down. False when there is no player to undo it on.</summary>
    private static bool OnPlayerSkillUseError(int skillID)
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
        {
            EngineLog.Error("玩家为nill");
            return false;
        }
        player.OnSkillUse_END(skillID, 0f, false);
        player.SetCommonCDOffset(RefusalPenalty);
        StopCreatureSkill(player, skillID);
        return true;
    }
}
