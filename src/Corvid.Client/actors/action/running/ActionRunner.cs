using GameLogic;
using PoolSystem;

namespace ActionSystem;

/// <summary>Runs one tree for one creature and keeps the run's shared variables. An <see cref="ActionManager"/> owns it.</summary>
public sealed class ActionRunner : IPoolAbleObject
{
    private const int MaxEvalTicks = 15;

    // A cast sets a handful of variables and its tree reads a few more; room for them is made with the runner, so that
    // a creature's first cast does not grow the map step by step.
    private const int UsualSharedVariables = 16;

    private readonly Dictionary<int, object?> mSharedVariables = new(UsualSharedVariables);
    private Action? mRootAction;
    private ActionDataSource? mActionSource;
    private Creature? mCreature;
    private ActionStatus mCurrentTaskStatus;
    private int _runCount;
    private TreeRun? _run;

    public Action? RootAction => mRootAction;
    public ActionDataSource? ActionSource => mActionSource;
    public ActionStatus CurrentTaskStatus => mCurrentTaskStatus;

    /// <summary>True while a run is going and not paused.</summary>
    public bool IsEnabled { get; private set; }

    private bool IsRunning => CurrentTaskStatus == ActionStatus.Running;

    /// <summary>The run that is going, as the owner of what its nodes switch off; made when a node first asks.</summary>
    public TreeRun Run => _run ??= new TreeRun(this);

    internal bool IsCurrentRun(TreeRun run) => ReferenceEquals(run, _run) && IsRunning;

    public void SetOwner(Creature? creature) => mCreature = creature;

    /// <summary>Empties the shared variables and takes a tree. An unknown name is logged, and leaves it without one.</summary>
    public void SetRootAction(string name)
    {
        mSharedVariables.Clear();
        if (RootAction?.name == name)
        {
            // The tree is kept, but set up as though it had gone back to the pool and come out again.
            RootAction.OnRecycle();
            return;
        }

        ReleaseTree();
        mRootAction = ActionGroupPool.Instance().Get(name);
        if (mRootAction is not null)
            mActionSource = ActionGroupPool.Instance().GetActionDataSource(name);
    }

    /// <summary>Starts a run, unless one is going.</summary>
    public void Enable()
    {
        if (IsEnabled)
            return;

        _runCount++;
        _run = null;
        (IsEnabled, mCurrentTaskStatus) = (true, ActionStatus.Running);
        RootAction?.DOAwake(this, mCreature);
    }

    /// <summary>Ends a run. Its nodes hear of the end while the runner still counts as running.</summary>
    public void Disable(bool isPause = false)
    {
        if (IsRunning)
            OnActionRunnerComplete();
        (IsEnabled, mCurrentTaskStatus) = (false, ActionStatus.Inactive);
    }

    /// <summary>Holds a running tree where it is; a runner that is not running is left as it is.</summary>
    public void Pause()
    {
        if (IsRunning)
            IsEnabled = false;
    }

    public void Resume()
    {
        if (!IsEnabled && IsRunning)
            IsEnabled = true;
    }

    public ActionStatus OnUpdate()
    {
        if (RootAction is not { } root)
        {
            IsEnabled = false;
            return mCurrentTaskStatus = ActionStatus.Failure;
        }
        if (!IsEnabled)
            return CurrentTaskStatus;

        int run = _runCount;
        ActionStatus status = root.DOUpdate();

        // What a node sets off may stop this run, or begin another, before the tick returns.
        if (IsRunning && run == _runCount && status is ActionStatus.Success or ActionStatus.Failure)
        {
            (IsEnabled, mCurrentTaskStatus) = (false, status);
            Action.OnActionEnd(root);
            Action.OnActionComplete(root);
        }
        return CurrentTaskStatus;
    }

    /// <summary>Runs a condition tree to its end within the call, and answers whether it succeeded.</summary>
    public bool Eval(Creature? creature)
    {
        mCreature = creature;
        Disable();
        Enable();
        for (int tick = 0; tick < MaxEvalTicks; tick++)
        {
            if (OnUpdate() != ActionStatus.Running)
                return CurrentTaskStatus == ActionStatus.Success;
        }
        EngineLog.Error("ActionRunner Eval 最多支持15条操作指令");
        return false;
    }

    public void OnActionRunnerComplete() => Action.OnActionComplete(mRootAction);

    public void SetSharedVariable(int id, object? value) => mSharedVariables[id] = value;

    public void SetSharedVariable(int id, bool value) => mSharedVariables[id] = SharedValueBoxes.Of(value);

    public void SetSharedVariable(int id, int value) => mSharedVariables[id] = SharedValueBoxes.Of(value);

    public void SetSharedVariable(int id, float value) => mSharedVariables[id] = SharedValueBoxes.Of(value);

    /// <summary>The value that was set, or else the tree's default, or else the type's.</summary>
    public T? GetSharedVariable<T>(int id)
    {
        if (
            !mSharedVariables.TryGetValue(id, out object? value)
            && mActionSource?.TryGetSharedVariable(id, out value) == true
        )
            mSharedVariables[id] = value;
        return value is null ? default : (T)value;
    }

    /// <summary>
    /// Gives the tree back and forgets the creature, the run and its variables, so that the next owner takes the runner
    /// as a new one: a run its last owner left going would otherwise count as going for the next, before it has a tree.
    /// </summary>
    public void OnRecycle()
    {
        ReleaseTree();
        mCreature = null;
        _run = null;
        (IsEnabled, mCurrentTaskStatus) = (false, ActionStatus.Inactive);
        mSharedVariables.Clear();
    }

    /// <summary>Takes the defaults of another tree for the variables that have no value yet.</summary>
    internal void AddDefaults(ActionDataSource source)
    {
        foreach (var (id, value) in source.defaultSharedValues)
            mSharedVariables.TryAdd(id, value);
    }

    private void ReleaseTree()
    {
        if (mRootAction is not null)
            ActionGroupPool.Instance().Free(mRootAction);
        (mRootAction, mActionSource) = (null, null);
    }
}
