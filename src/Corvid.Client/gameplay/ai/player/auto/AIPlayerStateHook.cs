/*
 * Registers the auto-play states under the shared state names, so that a change to idle, chase or
 * harm reaches the hook's own versions, and keeps the execution state in step with starting and
 * stopping.
 */
using GameLogic;

namespace GameState.AI;

/// <summary>Auto-play: the player loots, finds enemies and fights them by itself, and reports when none is left.</summary>
public sealed class AIPlayerStateHook : AIPlayerStateManager
{
    public override void InitAI(Creature c)
    {
        base.InitAI(c);
        AddState(AIDefines.state_idle, new AIStateHookIdle());
        AddState(AIDefines.state_seek_and_chase, new AIStateHookSeekAndChase());
        AddState(AIDefines.state_harm, new AIStateHookHarm());
        AddState(AIDefines.state_heal, new AIStateHookHeal());
        AddState(AIDefines.state_end, new AIStateEnd());
        AddState(AIDefines.state_pickup, new AIStateHookSeekAndCollect());
        AddState(AIDefines.state_error, new AIStateError());
        AddState(AIDefines.state_dart, new AIStatePlayerDart());
        // The player's other fighting machines name their end state here; this one has a separate
        // error state.
        mErrorLeaveStateName = AIDefines.state_error;
    }

    protected override void OnStart() => AIExectureState = eAIExectureState.eBusy;

    /// <summary>
    /// InitAI leaves eNotRunning, so eIdle marks a machine that has been stopped, not one still
    /// waiting for its first start.
    /// </summary>
    protected override void OnStop() => AIExectureState = eAIExectureState.eIdle;
}
