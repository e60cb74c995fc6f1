using EntityModule;
using GameState.AI;

namespace GameLogic;

// The AI state machine, which only the local player and its pet have. Without one these do nothing.
public partial class Creature
{
    public AIModule? mAIModule;
    public AIStateManagerBehavior? mAIState;

    public AIStateManagerBehavior? AIState => mAIState;

    /// <summary>Set by a kind once its state machine is ready. Only such a creature takes conditions from its buffs.</summary>
    public bool mHasAIState;

    private AIStateManagerBehavior? RunningAI => Machine.OrNull() is { Enabled: true } machine ? machine : null;

    /// <summary>The state machine, once the kind has made it ready.</summary>
    private AIStateManagerBehavior? Machine => mHasAIState ? mAIState.OrNull() : null;

    public PetAIParams? GetAIConfig() => mAIModule?.mAIConfig;

    /// <summary>Builds the state machine and sets <see cref="mAIState"/>.</summary>
    public virtual void InitAIState() { }

    public virtual bool StartAI(string? name, int index) => StartAI_WithParam(name, index, null);

    /// <param name="index">The manager to switch to; -1 keeps the current one.</param>
    public virtual bool StartAI_WithParam(string? name, int index, object?[]? args)
    {
        if (!mHasAIState)
            InitAIState();
        if (!mAIState.IsAlive())
            return false;

        if (index >= 0)
            mAIState.ChangeManager(index, true);
        return mAIState.StartAI(string.IsNullOrEmpty(name) ? "idle" : name, args);
    }

    public void StopAI() => Machine.OrNull()?.StopAI();

    public void PauseAI() => Machine.OrNull()?.PauseAI();

    public void ResumeAI() => Machine.OrNull()?.ResumeAI();

    /// <summary>Stops a running AI and tells the scripts why.</summary>
    public void LuaStopAI(int reason, int machineindex)
    {
        if (RunningAI is null)
            return;

        StopAI();
        OnEntityEvent(eEntityEvent.eAIStopEvent, reason, machineindex);
    }

    public virtual void SetAIOption(int index, int key, int value) => Machine.OrNull()?.SetAIOption(index, key, value);

    public void SetPreferedTargetID(int[]? ids) => Machine.OrNull()?.SetPreferedTargetID(ids);

    public void SetAIPreferedTargetID(int[]? ids) => SetPreferedTargetID(ids);

    public void SetSeekOnlyPreferedTarget(bool value) => Machine.OrNull()?.SetSeekOnlyPreferedTarget(value);

    /// <summary>The index of the running manager, or -1.</summary>
    public int HasAIModuleRunning() => RunningAI.OrNull()?.CurrentAIManagerIndex ?? -1;

    /// <summary>How busy the running manager is; 0 when none runs.</summary>
    public int GetAIExectureState(out int index)
    {
        index = HasAIModuleRunning();
        return (int?)RunningAI.OrNull()?.CurrentAIManager?.AIExectureState ?? 0;
    }

    public virtual void EnterServerAIState(int AIType, long target, int extra0) { }

    public virtual void LeaveServerAIState(int AIType) { }

    private void FinishAI() => mAIState.OrNull()?.FiniAI();

    private void LeaveAITeam() => AITeam.UnRegister(mTeamID, this);
}
