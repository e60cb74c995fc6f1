using ActorSystem;
using GameLogic;

namespace GameState.AI;

/// <summary>Holds a creature's AI machines and updates the current one, after all creatures have had their frame. It is enabled while that machine runs.</summary>
[ExecutionOrder(100)]
public sealed class AIStateManagerBehavior : Behaviour
{
    /// <summary>How many times nearer a preferred target counts.</summary>
    private const float Preference = 1000f;

    private readonly List<AIStateManager> _machines = [];
    private int[] mPreferedTargetID = [];
    private bool mIsSeekOnlyPreferedTarget;
    private Creature? _creature;

    public IReadOnlyList<AIStateManager> AIStateManagerList => _machines;

    public int CurrentAIManagerIndex { get; private set; } = AIStateManager.invalid_index;

    public AIStateManager? CurrentAIManager => MachineAt(CurrentAIManagerIndex);

    public void AddManager(AIStateManager mgr)
    {
        mgr.Owner = this;
        _machines.Add(mgr);
    }

    public void InitAI(Creature c)
    {
        (_creature, Enabled) = (c, false);
        foreach (AIStateManager machine in _machines)
            machine.InitAI(c);
    }

    /// <summary>Stops the current machine and selects another, or none for -1. False when that would change nothing and is not forced.</summary>
    public bool ChangeManager(int index, bool force)
    {
        if (index >= _machines.Count || (MachineAt(index) == CurrentAIManager && !force))
            return false;
        CurrentAIManager?.StopAI(true);
        CurrentAIManagerIndex = Math.Max(index, AIStateManager.invalid_index);
        return true;
    }

    public bool StartAI(string name, object?[]? args = null)
    {
        bool hasStarted = ChangeState(name, args);
        // The state may have stopped the machine again as it was entered.
        if (hasStarted && CurrentAIManager?.CurrentStateName is not null)
            Enabled = true;
        if (_creature.IsAlive())
            AIMessageManager.Instance().Register(_creature.mTeamID, this);
        return hasStarted;
    }

    public void StopAI()
    {
        StopListening();
        CurrentAIManager?.StopAI(true);
        Enabled = false;
    }

    public void PauseAI() => Enabled = false;

    public void ResumeAI() => Enabled = true;

    public void ForceUpdate() => CurrentAIManager?.Update();

    public bool HasAIRunning() => CurrentAIManager is not null;

    public bool ChangeState(string? name, object?[]? args = null) => CurrentAIManager?.ChangeState(name, args) == true;

    public bool OnRecvAIMessage(AIMessage message) => CurrentAIManager?.OnRecvAIMessage(message) == true;

    /// <summary>Only the current machine takes the count.</summary>
    public void SetManagerExecutionCount(int index, int runCount)
    {
        if (index == CurrentAIManagerIndex && CurrentAIManager is { } machine)
            machine.mExecutionCount = runCount;
    }

    public void SetAIOption(int index, int key, int value) => MachineAt(index)?.SetAIOption(key, value);

    /// <summary>Takes configuration ids; none clears them.</summary>
    public void SetPreferedTargetID(int[]? input) => mPreferedTargetID = [.. input ?? []];

    public void SetSeekOnlyPreferedTarget(bool value) => mIsSeekOnlyPreferedTarget = value;

    /// <summary>Orders a search's hits by distance, with the preferred ones ahead.</summary>
    public void GetPreferedTarget(List<ActorEasyCollider2D.CollideInfo> targets)
    {
        for (int index = targets.Count - 1; index >= 0 && mPreferedTargetID.Length > 0; index--)
        {
            ActorEasyCollider2D.CollideInfo hit = targets[index];
            if (mPreferedTargetID.Contains(hit.entity.EntityID))
                targets[index] = hit with { distance = hit.distance / Preference };
            else if (mIsSeekOnlyPreferedTarget)
                targets.RemoveAt(index);
        }
        targets.Sort(ActorEasyCollider2D.SortCollideInfoCompareDist);
    }

    public void FiniAI()
    {
        foreach (AIStateManager machine in _machines)
            machine.FiniAI();
        StopListening();
    }

    /// <summary>Leaves no machine current, and gives the index of the one that was.</summary>
    internal int Deselect()
    {
        int index = CurrentAIManagerIndex;
        CurrentAIManagerIndex = AIStateManager.invalid_index;
        return index;
    }

    protected override void OnFrame() => ForceUpdate();

    private AIStateManager? MachineAt(int index) => (uint)index < _machines.Count ? _machines[index] : null;

    private void StopListening()
    {
        if (_creature is { } creature)
            AIMessageManager.Instance().UnRegister(creature.mTeamID, this);
    }
}
