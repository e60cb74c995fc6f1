using ActorSystem;
using GameLogic;

namespace GameState.AI;

/// <summary>One AI machine: named states of which at most one runs, and the messages that wait for it.</summary>
public class AIStateManager
{
    public const int invalid_index = -1;
    public const float MESSAGE_TICK = 0.1f;
    public const float MESSAGE_TIMELIFE = 5f;

    protected AIState? mCurrentState;

    /// <summary>Where an error leads; without one it stops the machine.</summary>
    protected string? mErrorLeaveStateName;

    private readonly Dictionary<string, AIState> mStates = [];
    private readonly Dictionary<int, int> mAIOption = [];
    private readonly List<AIMessage> mAIMessages = [];
    private Creature? _creature;

    /// <summary>Seconds since the last pass over the queued messages.</summary>
    private float mNextMessageTick;

    /// <summary>What the auto-play machine reports to the scripts.</summary>
    public enum eAIExectureState
    {
        eNotRunning = 0,
        eNotSet = 1,
        eBusy = 2,
        eIdle = 3,
    }

    public Creature mCreature =>
        _creature is { } creature
            ? creature
            : throw new InvalidOperationException($"{GetType().Name} has no creature.");

    public AIStateManagerBehavior? Owner { get; set; }

    /// <summary>The radius of the search for enemies, in metres.</summary>
    public float AverageAwareRange { get; set; }

    /// <summary>Above 0 while the machine is wanted to repeat.</summary>
    public int mExecutionCount { get; set; } = int.MaxValue;

    public bool Breakable { get; set; }

    public virtual bool NeedBreak => Breakable && mExecutionCount <= 0;

    /// <summary>Set when a state has refused to be entered.</summary>
    public bool mbPreConditionError { get; private set; }

    public eAIExectureState AIExectureState { get; set; }

    protected eAIMode mAIMode;

    public eAIMode AIMode => mAIMode;

    public string? CurrentStateName => mCurrentState?.GetName();

    public virtual void InitAI(Creature c) => (_creature, AIExectureState) = (c, eAIExectureState.eNotSet);

    public virtual void AddState(string name, AIState state)
    {
        state.SetName(name);
        state.SetOwner(this);
        mStates[name] = state;
    }

    public virtual bool StartAI(string name) => ChangeState(name);

    /// <summary>Stops and deselects the machine. The scripts are told when it has stopped by itself.</summary>
    public virtual void StopAI(bool external)
    {
        if (!Owner.IsAlive())
            return;
        int index = Owner.Deselect();
        ChangeState(null);
        FiniAI();
        if (!external)
            mCreature.OnEntityEvent(eEntityEvent.eAIStopEvent, (int)eAIStopReason.eInternal, index);
    }

    public virtual void Update()
    {
        ProcessAIMessage();
        mCurrentState?.Update();
    }

    /// <summary>No name stops the machine. A state is never entered from itself.</summary>
    public virtual bool ChangeState(string? name, object?[]? args = null)
    {
        if (string.IsNullOrEmpty(name))
            return DoChangeState(null, args);
        if (mStates.TryGetValue(name, out AIState? state))
            return state != mCurrentState && DoChangeState(state, args);
        EngineLog.Warning($"Unable to find state {name}");
        return false;
    }

    public void ErrorLeaveState()
    {
        if (string.IsNullOrEmpty(mErrorLeaveStateName))
            StopAI(false);
        else
            ChangeState(mErrorLeaveStateName);
    }

    public void ClearPreConditionError() => mbPreConditionError = false;

    public virtual void SetAIMode(eAIMode mode) => mAIMode = mode;

    public virtual void SetAIOption(int key, int value) => mAIOption[key] = value;

    public int GetAIOption(int key) => mAIOption.GetValueOrDefault(key);

    public void GetPreferedTarget(List<ActorEasyCollider2D.CollideInfo> targets) =>
        Owner.OrNull()?.GetPreferedTarget(targets);

    /// <summary>A machine that wants the message calls <see cref="QueueMessage"/>.</summary>
    public virtual bool OnRecvAIMessage(AIMessage message) => true;

    /// <summary>Drops the queued messages.</summary>
    public void FiniAI()
    {
        foreach (AIMessage message in mAIMessages)
            message.Release();
        mAIMessages.Clear();
    }

    protected virtual bool DoChangeState(AIState? newstate, object?[]? args)
    {
        if (newstate?.PreCondition(mCurrentState, args) == false)
        {
            mbPreConditionError = true;
            return false;
        }
        AIState? previous = mCurrentState;
        previous?.Leave(newstate);
        if (newstate is null)
            OnStop();
        else if (previous is null)
            OnStart();
        if (Owner.IsAlive() && (newstate is null || previous is null))
            Owner.Enabled = newstate is not null;
        mCurrentState = newstate;
        newstate?.Enter(previous, args);
        return true;
    }

    protected virtual void OnStart() { }

    protected virtual void OnStop() { }

    protected void QueueMessage(AIMessage message)
    {
        message.Retain();
        mAIMessages.Add(message);
    }

    protected virtual void ProcessAIMessage()
    {
        if (!AITick.IsDue(ref mNextMessageTick, MESSAGE_TICK))
            return;
        for (int index = 0; index < mAIMessages.Count && mCurrentState is not null; index++)
        {
            AIMessage message = mAIMessages[index];
            bool isDone =
                Time.Now > message.delay
                && (Time.Now - message.timeStamp > MESSAGE_TIMELIFE || mCurrentState.OnAIMessage(message));
            // The state may have stopped the machine, which drops them all.
            if (isDone && mAIMessages.Remove(message))
            {
                message.Release();
                index--;
            }
        }
    }
}
