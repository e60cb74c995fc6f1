/*
 * Supplies the keys of two dictionaries in AIStateManager, one of states and one of options.
 * AddState stores a state under its name and ChangeState looks it up, so a name that the machine
 * has not added only logs a warning and returns false.
 */
namespace GameState.AI;

/// <summary>The names under which states are registered, which scripts use too, and the keys of the AI's options.</summary>
public static class AIDefines
{
    /// <summary>
    /// ReturnFromCast falls back to this state when the master state cannot be entered after a
    /// cast, as does AIPetStateManager after a refused entry.
    /// </summary>
    public const string state_idle = "idle";
    public const string state_chase = "chase";
    public const string state_follow = "follow";
    public const string state_escape_follow = "escape_follow";
    public const string state_useskill = "useskill";
    public const string state_harm = "harm";
    public const string state_away = "away";
    public const string state_heal_follow = "heal_follow";
    public const string state_heal = "heal";
    public const string state_evade = "evade";
    public const string state_lost_target = "lost_target";
    public const string state_panic = "panic";
    public const string state_purge_follow = "purge_follow";
    public const string state_purge = "purge";
    public const string state_reposition = "reposition";
    public const string state_seek_and_chase = "seek_and_chase";
    public const string state_approach_capture = "approach_capture";
    public const string state_start = "start";
    public const string state_end = "end";
    public const string state_restart = "restart";
    public const string state_pickup = "pickup";
    public const string state_error = "error";
    public const string state_dart = "dart";

    /// <summary>
    /// GetAIOption reads 0 for a key that was never set.
    /// </summary>
    public const int option_aggressive = 0;
}
