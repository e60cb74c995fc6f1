using EntityModule;
using GameState.AI;

namespace GameLogic;

// The AI state machine, which only the local player and its pet have. Without one these do nothing.
public partial class Creature
{
    public AIModule? mAIModule { get; set; }

    // TODO(creature): waits for a type of another area.
    // public AIStateManagerBehavior? AIState { get; protected set; }

    /// <summary>Set by a kind once its state machine is ready. Only such a creature takes conditions from its buffs.</summary>
    public bool mHasAIState { get; protected set; }

    // TODO(creature): waits for a type of another area.
    // private AIStateManagerBehavior? RunningAI => AIState.IsAlive() && AIState.Enabled ? AIState : null;

    // TODO(creature): waits for a type of another area.
    // public PetAIParams? GetAIConfig() => mAIModule?.mAIConfig;

    /// <summary>Builds the state machine and sets <see cref="AIState"/>.</summary>
    public virtual void InitAIState() { }

    public virtual bool StartAI(string? name, int index) => StartAI_WithParam(name, index, null);

    /// <param name="index">The manager to switch to; -1 keeps the current one.</param>
    public virtual bool StartAI_WithParam(string? name, int index, object?[]? args)
    {
        return default!;
    } // TODO(creature): waits for another area.

    public void StopAI() { } // TODO(creature): waits for another area.

    public void PauseAI() { } // TODO(creature): waits for another area.

    public void ResumeAI() { } // TODO(creature): waits for another area.

    /// <summary>Stops a running AI and tells the scripts why.</summary>
    public void LuaStopAI(int reason, int machineindex) { } // TODO(creature): waits for another area.

    public virtual void SetAIOption(int index, int key, int value) { } // TODO(creature): waits for another area.

    public void SetPreferedTargetID(int[]? ids) { } // TODO(creature): waits for another area.

    public void SetAIPreferedTargetID(int[]? ids) => SetPreferedTargetID(ids);

    public void SetSeekOnlyPreferedTarget(bool value) { } // TODO(creature): waits for another area.

    /// <summary>The index of the running manager, or -1.</summary>
    public int HasAIModuleRunning()
    {
        return default!;
    } // TODO(creature): waits for another area.

    /// <summary>How busy the running manager is; 0 when none runs.</summary>
    public int GetAIExectureState(out int index)
    {
        index = default;
        return default!;
    } // TODO(creature): waits for another area.

    public virtual void EnterServerAIState(int AIType, long target, int extra0) { }

    public virtual void LeaveServerAIState(int AIType) { }

    private void FinishAI() { } // TODO(creature): waits for another area.

    private void LeaveAITeam() { } // TODO(creature): waits for another area.
}
