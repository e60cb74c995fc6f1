namespace CorvidEngine.Behaviours;

/// <summary>Runs its own copy of a <see cref="BehaviourTreeAsset"/>, one tick a frame. An object may carry several.</summary>
public partial class BehaviourTree : Behaviour
{
    public string BehaviourName = "";

    /// <summary>A number by which the game picks among the trees of an object.</summary>
    public int Group;
    public bool StartWhenEnabled = true;

    /// <summary>Whether switching the component off pauses the tree instead of stopping it.</summary>
    public bool PauseWhenDisabled;

    /// <summary>Whether a tree that comes to its end begins again in the next frame.</summary>
    public bool RestartWhenComplete;

    [Stored]
    private BehaviourTreeAsset? _asset;

    private TreeInstance? _instance;
    private bool _hasHadFirstFrame;
    private bool _isWindingUp;

    public event Action<BehaviourTree>? Started;

    /// <summary>Raised when the tree ends, and inside the call that stops it. A handler may destroy the tree's object.</summary>
    public event Action<BehaviourTree>? Ended;

    /// <summary>Raised in place of an end and a start by a tree that restarts when complete.</summary>
    public event Action<BehaviourTree>? Restarted;

    /// <summary>Setting another one stops the tree and gives it fresh variables at once. It does not start the new tree.</summary>
    public BehaviourTreeAsset? Asset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(value, _asset))
                return;

            bool wasStopped = WindUp(TreeStatus.Inactive);
            (_asset, _instance, Status) = (value, null, TreeStatus.Inactive);
            if (wasStopped)
                Guard.Run(Ended, this);
        }
    }

    /// <summary>Running also while paused; success or failure after its own end; inactive at first and after a stop.</summary>
    public TreeStatus Status { get; private set; }
    public bool IsPaused { get; private set; }

    private TreeInstance? Instance => _instance ??= _asset.OrNull()?.Instantiate(this);

    /// <summary>Starts the tree, or resumes it when it is paused. Its tasks first run at its next frame hook.</summary>
    public void EnableTree()
    {
        IsPaused = false;
        if (Status == TreeStatus.Running || _isWindingUp || IsDying || Instance is not { } instance)
            return;

        Status = TreeStatus.Running;
        instance.Wake();
        if (Status == TreeStatus.Running)
            Guard.Run(Started, this);
    }

    /// <summary>Pauses or stops the tree, as <see cref="PauseWhenDisabled"/> says.</summary>
    public void DisableTree() => DisableTree(PauseWhenDisabled);

    public void DisableTree(bool pause)
    {
        if (pause)
            IsPaused = Status == TreeStatus.Running;
        else
            End(TreeStatus.Inactive);
    }

    protected override void OnEnable()
    {
        if (_hasHadFirstFrame && (StartWhenEnabled || (IsPaused && PauseWhenDisabled)))
            EnableTree();
    }

    // The first start waits until here, so that whoever adds the component can still set it up.
    protected override void OnFirstFrame()
    {
        _hasHadFirstFrame = true;
        if (StartWhenEnabled && !IsPaused)
            EnableTree();
    }

    protected override void OnFrame()
    {
        if (Status != TreeStatus.Running || IsPaused || _instance is null)
            return;

        TreeStatus result = _instance.Root.Tick();
        if (result is not (TreeStatus.Success or TreeStatus.Failure))
            return;

        if (RestartWhenComplete)
            Restart(_instance);
        else
            End(result);
    }

    protected override void OnDisable() => DisableTree();

    protected override void OnDestroyed() => DisableTree(pause: false);

    private void Restart(TreeInstance instance)
    {
        instance.Complete();
        if (Status == TreeStatus.Running)
            Guard.Run(Restarted, this);
    }

    private void End(TreeStatus result)
    {
        if (WindUp(result))
            Guard.Run(Ended, this);
    }

    /// <summary>Ends the tasks of a running tree, and says whether there was one.</summary>
    private bool WindUp(TreeStatus result)
    {
        if (Status != TreeStatus.Running)
            return false;

        (Status, IsPaused, _isWindingUp) = (result, false, true);
        _instance?.Complete();
        _isWindingUp = false;
        return true;
    }
}
