/*
 * Turns the server's cast messages into commands for creatures, warning regions and skill effects.
 * A cast or charge becomes a command to the caster; an action's start plays its effect, while its
 * result also marks the creatures it reached and plays the effect with hits. Playing goes through
 * AtEachDelay or the pooled DelayedResult, which keep the source's handle and look the creature up
 * when the moment comes, so one that has gone by then is skipped. Coordinates stay in the server's
 * units inside ActionResult and are scaled by TOMETER only on use.
 */
using ConfigData;
using Framework;
using GameLogic;
using GameState.Command;
using GameState.Effect;
using NetWorkUnit;
using Protocols;
using static GameState.GameplayHelpers;

namespace GameState;

// The server's messages about casts and the actions that they are made of. Points come in centimetres.
public sealed partial class SkillControl
{
    /// <summary>The delay type of an action that is shown when it starts rather than with its result.</summary>
    private const int PlayedAtStart = 1;

    /// <summary>
    /// Read afresh by each handler that asks. Results, charges and stops are then dropped whole,
    /// but a cast still turns its caster, and action starts and the player's own results do not
    /// ask.
    /// </summary>
    private static bool IgnoresPackets => EntityCullManager.mIgnoreSkillNetPacket;

    /// <summary>Shows the start of an action in any entity world.</summary>
    public static void RUN_EntityCastSkill_ActionStart_ClientDelay(
        long sourceHandle,
        int skillID,
        int actionID,
        int x,
        int z,
        int direction,
        EntityLookup lookup
    )
    {
        // Both rows are needed, the skill for its delays and the action for its alarm; an unknown
        // id ends the call without a log entry.
        if (
            SkillModel.Instance().GetSkill(skillID) is not { } skill
            || SkillModel.Instance().GetSkillAction(actionID) is not { } action
        )
            return;
        // Only the alarm depends on the delay type; the effect below is played for the other types
        // too. The source may be missing here, since an alarm placed at a point does not need it.
        if (action.delayType == PlayedAtStart)
            ShowActionAlarm(action, lookup.Find(sourceHandle), x, z, direction);
        // The values travel as a tuple and the lambda is static, so it captures nothing and an
        // action without delays plays without allocating a closure.
        AtEachDelay(skill, actionID, lookup, sourceHandle, (skillID, actionID, x, z, lookup), static (source, shown) =>
            SkillEffectCreator.PlaySkillActionEffect(
                source,
                shown.skillID,
                shown.actionID,
                shown.x * TOMETER,
                shown.z * TOMETER,
                shown.lookup
            )
        );
    }

    private static void Recv_EntityCastSkill_ActionStart(NetPacket packet)
    {
        Protocol_5.Protocol_14_recv(
            packet,
            out long source,
            out int skillID,
            out int actionID,
            out int x,
            out int z,
            out ushort direction
        );
        RUN_EntityCastSkill_ActionStart_ClientDelay(source, skillID, actionID, x, z, direction, EntityManager.Instance);
    }

    /// <summary>
    /// The result of the main player's own action. It goes by the player's handle, as the message
    /// names no source, and it shows no alarm region.
    /// </summary>
    private static void Recv_PlayerCastSkillRet(NetPacket packet)
    {
        Protocol_5.Protocol_8_recv(
            packet,
            out int skillID,
            out int actionID,
            out int x,
            out int z,
            out _,
            out List<long> hits
        );
        if (!PlayerAvatarControl.HasPlayer)
            return;
        var result = new ActionResult(PlayerAvatarControl.PlayerHandle, skillID, actionID, x, z, hits);
        // Marking comes before the skill is looked up, so the targets learn who struck them even
        // when the skill has no row and nothing is played.
        result.MarkTargets();
        if (SkillModel.Instance().GetSkill(skillID) is { } skill)
            AtEachDelay(skill, actionID, EntityManager.Instance, result.Source, result, PlayResult);
    }

    private static void Recv_EntityCastSkill_ActionResult(NetPacket packet)
    {
        if (IgnoresPackets)
            return;
        Protocol_5.Protocol_9_recv(
            packet,
            out int skillID,
            out int actionID,
            out long handle,
            out ushort direction,
            out int x,
            out int z,
            out _,
            out List<long> targets
        );
        // The delays are kept in the skill's row, so without it the result cannot be timed, and it
        // is dropped before any target is marked.
        if (SkillModel.Instance().GetSkill(skillID) is not { } skill)
        {
            EngineLog.Error($"[skill] unable to find skill where skill {skillID} action {actionID}");
            return;
        }
        var result = new ActionResult(handle, skillID, actionID, x, z, targets);
        Creature? source = FindCreature(handle);
        // Without a living source nothing is marked or recorded, but the method goes on: an alarm
        // placed at a point can still be shown.
        if (source.IsAlive())
        {
            result.MarkTargets();
            SceneHistory.Instance.OrNull()?.SetSkillUseHistory(handle, skillID, actionID, targets);
        }
        if (SkillModel.Instance().GetSkillAction(actionID) is not { } action)
        {
            EngineLog.Error($"[skill] unable to find action where skill {skillID} action {actionID}");
            return;
        }

        // True for an action with a flight speed of at least 1, centred on a point, whose shape is
        // RANGE_TYPE_RECT or a later value of the enum.
        bool fliesToPoint =
            action is
            {
                Shape: >= eSkillConfigRangeType.RANGE_TYPE_RECT,
                flySpeed: >= 1,
                Center: eSkillRangeCenter.ePos or eSkillRangeCenter.eTargetPos
            };
        // Such a result shows neither alarm nor hit effect here. The return stands after the
        // marking above, so targets and history are updated all the same.
        if (action.delayType == PlayedAtStart || fliesToPoint)
            return;
        // The call shows the region as well as testing it. A false answer only logs a warning, and
        // the result is still played.
        if (!ShowActionAlarm(action, source, x, z, direction))
            EngineLog.Warning($"Recv_EntityCastSkill_ActionResult not supported alarm type = {action.AlarmRegionType}");
        // With delays, the pooled path copies the targets and makes no closure for each delay. The
        // other branch is reached only without delays, so AtEachDelay plays at once.
        if (skill.GetSkillActionDelay(actionID) is { Count: > 0 } delays)
            DelayedResult.Schedule(delays, EntityManager.Instance, result, PlayResult);
        else
            AtEachDelay(skill, actionID, EntityManager.Instance, handle, result, PlayResult);
    }

    private static void Recv_EntityCastSkill(NetPacket packet)
    {
        Protocol_5.Protocol_13_recv(
            packet,
            out long handle,
            out ushort skillID,
            out byte level,
            out ushort direction,
            out byte moveType,
            out int x,
            out int z
        );
        if (FindCreature(handle) is not { } caster)
            return;
        // The turn is made even while packets are ignored; only the skill command below is held
        // back.
        caster.ChangeDir(direction, true);
        if (!IgnoresPackets)
            caster.CommandServerSkill(
                skillID,
                level,
                0,
                x * TOMETER,
                z * TOMETER,
                0f,
                (x, z) == (0, 0) ? (byte)0 : moveType
            );
    }

    private static void Recv_EntityStartSing(NetPacket packet)
    {
        Protocol_5.Protocol_11_recv(packet, out long handle, out ushort skillID, out byte level, out int milliseconds);
        // This client has started the charges of its own player and pet already.
        if (
            !IgnoresPackets
            && FindCreature(handle) is { } caster
            && !caster.IsEntityOf(eEntityType.TYPE_MAIN_PLAYER)
            && !caster.IsEntityOf(eEntityType.TYPE_PLAYER_PET)
        )
            caster.CommandServerSkill(skillID, level, 0, NoPoint, NoPoint, milliseconds * skillconfig.TOSEC, 0);
    }

    private static void Recv_EntityStopSing(NetPacket packet)
    {
        Protocol_5.Protocol_12_recv(packet, out long handle, out ushort skillID, out byte kind);
        // The start of a charge leaves out the main player and pet, but a stop is passed to them
        // too, so the server can end a charge that this client began.
        if (!IgnoresPackets && FindCreature(handle) is { } caster)
            caster.SendCommandMessage(eCommandType.eCastSkillWithTimeCommand, eCommandMessage.eStopCast, skillID, kind);
    }

    /// <summary>Plays an action at each of its delays, or now when it has none, for as long as its source is there.</summary>
    private static void PlayResult(Creature source, ActionResult result) => result.Play(source);

    // Monsters cast many times a second in a fight, so the undelayed path, the usual one, takes no closure.
    private static void AtEachDelay<T>(
        skillconfig skill,
        int actionID,
        EntityLookup lookup,
        long sourceHandle,
        T argument,
        Action<Creature, T> play
    )
    {
        // A missing list and an empty one both mean now. Delays of 0.2 and 0.5 would instead
        // register two callbacks, and the action would play twice.
        if (skill.GetSkillActionDelay(actionID) is not { Count: > 0 } delays)
        {
            if (lookup.Find(sourceHandle) is { } source)
                play(source, argument);
            return;
        }
        foreach (float delay in delays)
            AfterDelay(delay, lookup, sourceHandle, argument, play);
    }

    /// <summary>
    /// Kept apart from AtEachDelay because C# allocates the closure for captured parameters on
    /// entry to the method that owns them; inlined there, it would cost the undelayed path an
    /// allocation too.
    /// </summary>
    private static void AfterDelay<T>(
        float delay,
        EntityLookup lookup,
        long sourceHandle,
        T argument,
        Action<Creature, T> play
    ) => lookup.AddDelayCallback(delay, () =>
        {
            if (lookup.Find(sourceHandle) is { } source)
                play(source, argument);
        });

    /// <summary>
    /// A result that waits for its action's delays, with targets of its own, so that it does not depend on what the
    /// caller does with its list afterwards. Monsters strike many times a second in a fight, so these are kept for
    /// reuse.
    /// </summary>
    internal sealed class DelayedResult
    {
        /// <summary>
        /// Holds only instances with no callback outstanding. The stack is not synchronised, so
        /// Schedule and the callbacks must run on one thread.
        /// </summary>
        private static readonly Stack<DelayedResult> s_Free = new();

        private readonly List<long> _targets = [];
        /// <summary>
        /// Made once for each instance and handed over for every delay, so reuse allocates no new
        /// delegate.
        /// </summary>
        private readonly Action _play;
        private Action<Creature, ActionResult>? _show;
        private EntityLookup? _lookup;
        private ActionResult _result;
        private int _delaysLeft;

        private DelayedResult() => _play = Play;

        /// <summary>
        /// The list must not be empty: only the last callback returns the instance to the stack, so
        /// with no delays it would never come back.
        /// </summary>
        public static void Schedule(
            List<float> delays,
            EntityLookup lookup,
            ActionResult result,
            Action<Creature, ActionResult> show
        )
        {
            DelayedResult waiting = s_Free.Count > 0 ? s_Free.Pop() : new DelayedResult();
            // A reused instance still holds the targets of its last result.
            waiting._targets.Clear();
            waiting._targets.AddRange(result.Targets);
            (waiting._lookup, waiting._show, waiting._result, waiting._delaysLeft) = (
                lookup,
                show,
                result with
                {
                    Targets = waiting._targets,
                },
                delays.Count
            );
            foreach (float delay in delays)
                lookup.AddDelayCallback(delay, waiting._play);
        }

        // Plays at each delay for as long as the source is there; the last one frees it.
        private void Play()
        {
            // The source is looked up at each delay, and the count below falls whether or not it
            // is found; otherwise a source that left would keep the instance from being freed.
            if (_lookup!.Find(_result.Source) is { } source)
                _show!(source, _result);
            // With three delays the count runs 3, 2, 1, 0, and only the third callback passes this
            // line.
            if (--_delaysLeft > 0)
                return;
            (_lookup, _show) = (null, null);
            // Comes last, after the effect has played and the references are dropped, so a
            // Schedule made while playing cannot take this instance and overwrite its result.
            s_Free.Push(this);
        }
    }

    /// <summary>Whom an action has reached.</summary>
    internal readonly record struct ActionResult(
        long Source,
        int SkillID,
        int ActionID,
        int X,
        int Z,
        List<long> Targets
    )
    {
        public void MarkTargets()
        {
            // Handles that match no living creature are passed over, as a target may have gone
            // before the message came.
            foreach (long handle in Targets)
                FindCreature(handle).OrNull()?.SetLastSkillUseOnMe(Source, SkillID, ActionID, X * TOMETER, Z * TOMETER);
        }

        public void Play(Creature source)
        {
            (float x, float z) = X != 0 && Z != 0 ? (X * TOMETER, Z * TOMETER) : (NoPoint, NoPoint);
            SkillEffectCreator.PlaySkillActionEffectWithHitEffect(
                source,
                SkillID,
                ActionID,
                x,
                z,
                Targets,
                EntityManager.Instance
            );
        }
    }
}
