/*
 * Takes skill commands from the scripts and applies them to the main player or to a given
 * creature, mostly through SkillControl and the creature's own methods. Changes to the player's
 * skill list pass through ChangePlayerSkills, which also updates the preload marks shared with the
 * preloading routine. Requests to use a skill meet in UseOrSchedule, which casts at once or
 * schedules. Callbacks and marks are static, and are dropped when the engine stops.
 */
using CorvidCommon;
using GameLogic;
using GameState;
using GameState.AI;
using static GameState.SkillControl;

namespace Framework;

/// <summary>The scripts' side of skills: the server's skill lists, the skill slots, cool-downs, and news of requests and replies.</summary>
public static partial class SkillInterface
{
    /// <summary>
    /// These three results go back to the scripts as plain numbers, so their values are part of
    /// what PlayerUseSkillSlot promises.
    /// </summary>
    private const int Refused = -1;
    private const int Cast = 0;
    private const int Scheduled = 1;

    static SkillInterface() =>
        Engine.Stopped += static () =>
        {
            (PlayerUserSkillRequestCallback, PlayerUserSkillResponseCallback) = (null, null);
            (EntityUserSkillRequestCallback, EntityUserSkillResponseCallback) = (null, null);
            s_SkillEffectPreload.Clear();
            // PreloadSkill starts a routine only when this holds no unfinished one, so a leftover
            // from the stopped engine could keep preloading from starting again.
            sSkillPreloadCoroutine = null;
        };

    public delegate void PlayerUserSkillRequest(int id);

    public delegate void PlayerUserSkillResponse(int id, int code);

    public delegate void EntityUserSkillRequest(long handle, int id);

    public delegate void EntityUserSkillResponse(long handle, int id, byte code);

    public static PlayerUserSkillRequest? PlayerUserSkillRequestCallback;

    public static PlayerUserSkillResponse? PlayerUserSkillResponseCallback;

    /// <summary>Hears of the requests of the player's pet.</summary>
    public static EntityUserSkillRequest? EntityUserSkillRequestCallback;

    /// <summary>Nothing raises this one.</summary>
    public static EntityUserSkillResponse? EntityUserSkillResponseCallback;

    /// <summary>
    /// Looked up afresh at each use, since the avatar can be absent; callers test it with OrNull or
    /// IsAlive first.
    /// </summary>
    private static PlayerAvatar? Player => PlayerAvatarControl.PlayerAvatar;

    public static void SetPlayerUserSkillRequest(PlayerUserSkillRequest? callback) =>
        PlayerUserSkillRequestCallback = callback;

    public static void SetPlayerUserSkillResponse(PlayerUserSkillResponse? callback) =>
        PlayerUserSkillResponseCallback = callback;

    public static void SetEntityUserSkillRequest(EntityUserSkillRequest? callback) =>
        EntityUserSkillRequestCallback = callback;

    public static void SetEntityUserSkillResponse(EntityUserSkillResponse? callback) =>
        EntityUserSkillResponseCallback = callback;

    /// <summary>Gives the main player its skills. A <paramref name="refresh"/> of 1 carries the state of the old ones over.</summary>
    public static void InitWithNetSkillList(object?[] skills, int refresh) =>
        ChangePlayerSkills(player => InitWithNetSkillList(player, skills, refresh));

    /// <summary>
    /// Works on the creature alone and leaves the preload marks untouched, unlike the player's
    /// form. The number is cast to SkillInitFlag without a range check.
    /// </summary>
    public static void InitWithNetSkillList(Creature creature, object?[] skills, int refresh) =>
        creature.InitWithNetSkillList(skills, (SkillInitFlag)refresh);

    public static void UpdateWithNetSkillList(object?[] skills) =>
        ChangePlayerSkills(player => player.UpdateWithNetSkillList(skills));

    public static void SetNormalAttack(int[] ids) => Player.OrNull()?.InitNormalAttack([.. ids]);

    public static void CleanupSkill() => Singleton<SkillControl>.Instance().LeaveGameState();

    /// <summary>Gives 0 when the cast has started, 1 when it waits behind the running AI, and -1 when it is refused.</summary>
    public static int PlayerUseSkillSlot(int id, bool breakCurrentAI) =>
        UseOrSchedule(
            id,
            schedule: !breakCurrentAI
                && (AIManagerType?)Player.OrNull()?.HasAIModuleRunning()
                    is AIManagerType.eAuto
                        or AIManagerType.eUseSkill
        );

    /// <summary>
    /// False means there was no player or no usable skill; true means only that the skill was
    /// handed over for scheduling, not that it was cast.
    /// </summary>
    public static bool PlayerScheduleUseSkillSlot(int id) => UseOrSchedule(id, schedule: true) == Scheduled;

    public static void StopPlayerSkill(int id)
    {
        // The test is made here because StopCreatureSkill passes its creature on unchecked.
        if (Player.IsAlive())
            StopCreatureSkill(Player, id);
    }

    public static void StopCreatureSkill(Creature creature, int id) => SkillControl.StopCreatureSkill(creature, id);

    public static void UpdatePlayerCD(int id, float time, bool withCommonCD)
    {
        if (Player.IsAlive())
            UpdateCreatureCD(Player, id, time, withCommonCD);
    }

    /// <summary>Starts the cool-down from a moment of unscaled time, or from now when that is negative.</summary>
    public static void UpdateCreatureCD(Creature creature, int id, float time, bool withCommonCD) =>
        creature.OnSkillUse_END(id, time < 0f ? Time.Unscaled : time, withCommonCD);

    public static void PlayerSetSkillUserOrder(int[]? order, int orderIndex) =>
        Player.OrNull()?.SetUseSkillInOrder(order, orderIndex);

    public static void PlayerSetSkillUserOrderIndex(int orderIndex) =>
        Player.OrNull()?.SetUseSkillInOrderIndex(orderIndex);

    /// <summary>
    /// Finds the usage once for both routes. With eAuto running and breakCurrentAI false,
    /// PlayerUseSkillSlot passes schedule as true and gets 1; with breakCurrentAI true it gets 0 or
    /// -1, depending on the cast.
    /// </summary>
    internal static int UseOrSchedule(int id, bool schedule)
    {
        if (Player.OrNull() is not { } player || player.FindUsableSkill(id) is not { } usage)
            return Refused;
        if (!schedule)
            return SkillControl.PlayerUseSkillSlot(usage, player) ? Cast : Refused;

        // Scheduling reports no outcome of its own, so from here the answer is always Scheduled.
        ScheduleUseSkillSlot(usage, player);
        return Scheduled;
    }

    /// <summary>
    /// Wraps a change of the player's skill list in the preload bookkeeping. Without a player the
    /// change is not run and nothing is marked.
    /// </summary>
    private static void ChangePlayerSkills(Action<PlayerAvatar> change)
    {
        if (Player.OrNull() is not { } player)
            return;

        // Must come before the change, while the module still lists the old skills. It only marks
        // them, and a skill marked again below takes the new flag: going from skills 1 and 2 to 2
        // and 3 leaves 1 to be let go, and 2 and 3 to be loaded.
        UnPreloadSkill(player);
        change(player);
        // Reads the list as the change left it, and starts the routine that works through the
        // marks if none is running.
        PreloadSkill(player);
    }
}
