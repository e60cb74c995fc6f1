using GameLogic;

namespace ActionSystem;

/// <summary>
/// A node of an action tree. Trees are reused by any creature, so a node never changes its parameters, and sets what
/// it works out during a run again at awake or start.
/// </summary>
public abstract class Action
{
    /// <summary>The node's variable slots, from its record: a shared variable's id, or below 0 for a value of its own.</summary>
    protected List<int> mSharedVariableIndex = NoSlots;

    // A node takes its record's list when it reads it; until then it has none, and makes none of its own.
    private static readonly List<int> NoSlots = [];

    /// <summary>
    /// The values of the slots that are the node's own, by slot. Each node keeps a copy of its record's, so that what
    /// one run writes is not seen by another runner that holds a tree of the same name, and takes the record's again
    /// when its tree goes back to the pool, so that the next holder starts as with a new tree. Most records have none,
    /// so the map is made only when there is something to keep: trees are built in the middle of a fight.
    /// </summary>
    protected Dictionary<int, object?>? mNonSharedVariables;

    // The record's own values, which the copy above starts from; shared by every node built from the record.
    private Dictionary<int, object?>? _recordValues;

    /// <summary>Whether the node has been reached in this run.</summary>
    protected bool mHasStarted;

    protected ActionRunner? mActionRunner;

    private Creature? _creature;

    protected Action()
    {
        typeid = NodeLayout.CodeOf(GetType());
        guid = ++sGUID;
        Interlocked.Increment(ref _actionCount);
    }

    // Nodes live as long as their pools, so this runs only for those that a cleared pool let go.
    ~Action() => Interlocked.Decrement(ref _actionCount);

    /// <summary>The number of the last node made; the first is 1.</summary>
    public static int sGUID { get; private set; }

    /// <summary>The node objects that exist.</summary>
    public static int sActionCount => Volatile.Read(ref _actionCount);

    private static int _actionCount;

    public ActionType typeid { get; }

    public int guid { get; }

    /// <summary>The tree's name on its root; empty on other nodes.</summary>
    public string name { get; internal set; } = "";

    /// <summary>Null when the tree runs on something else, such as a model in a window, or the creature is destroyed.</summary>
    protected Creature? mCreature => _creature.OrNull();

    /// <summary>Starts a node, as its first tick of a run does.</summary>
    public static void OnActionStart(Action node) => node.OnStart();

    /// <summary>Tells a node that its parent, or the runner, has seen it succeed.</summary>
    public static void OnActionEnd(Action node) => node.OnEnd();

    /// <summary>Tells a node, and all below it, that the run is over.</summary>
    public static void OnActionComplete(Action? node) => node?.OnActionRunnerComplete();

    /// <summary>Readies the node and all below it for a run.</summary>
    public void DOAwake(ActionRunner? runner, Creature? creature)
    {
        (mHasStarted, mActionRunner, _creature) = (false, runner, creature);
        OnAwake();
    }

    /// <summary>One tick. The first of a run starts the node too.</summary>
    public ActionStatus DOUpdate()
    {
        if (!mHasStarted)
        {
            mHasStarted = true;
            OnActionStart(this);
        }
        return OnUpdate();
    }

    /// <summary>Called after a success, by those parents that do so.</summary>
    public virtual void OnEnd() { }

    /// <summary>The run has finished or was stopped. It reaches every node, whether it ran or not.</summary>
    public virtual void OnActionRunnerComplete() { }

    /// <summary>The tree goes back to its pool.</summary>
    public virtual void OnRecycle()
    {
        (mActionRunner, _creature) = (null, null);
        TakeRecordValues();
    }

    /// <summary>Drawing in the editor's scene view; nothing in the game.</summary>
    public virtual void OnDrawGizmos() { }

    public virtual void Append(Action child) => throw new NotSupportedException($"{GetType().Name} takes no children.");

    /// <summary>Takes the node out of its tree and into the node pool.</summary>
    public virtual void KillSelf() => ActionPool.Instance().Free(this);

    public virtual void ReadActionData(ActionData record)
    {
        name = "";
        mSharedVariableIndex = record.sharedVariables;
        _recordValues = record.nonSharedVariables;
        TakeRecordValues();
        NodeLayout.Find(typeid)?.ReadParameters(this, record);
    }

    public T? GetSharedVariable<T>(int slot)
    {
        int id = SharedIdOf(slot);
        if (id < 0)
            return mNonSharedVariables?.GetValueOrDefault(slot) is { } value ? (T)value : default;
        return mActionRunner is null ? default : mActionRunner.GetSharedVariable<T>(id);
    }

    public void SetSharedVariable(int slot, object? value)
    {
        int id = SharedIdOf(slot);
        if (id < 0)
            (mNonSharedVariables ??= [])[slot] = value;
        else
            mActionRunner?.SetSharedVariable(id, value);
    }

    protected static ActionStatus SuccessOnce(bool isDone) => isDone ? ActionStatus.Success : ActionStatus.Running;

    /// <summary>Runs when the runner is enabled, whether the node will be reached or not.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual ActionStatus OnUpdate() => ActionStatus.Success;

    private void TakeRecordValues()
    {
        mNonSharedVariables?.Clear();
        if (_recordValues is not { Count: > 0 } values)
            return;

        mNonSharedVariables ??= new Dictionary<int, object?>(values.Count);
        foreach (var (slot, value) in values)
            mNonSharedVariables[slot] = value;
    }

    private int SharedIdOf(int slot) => slot < mSharedVariableIndex.Count ? mSharedVariableIndex[slot] : -1;
}
