using System.Collections;
using CorvidEngine.Behaviours;
using Loaders;

namespace ActorSystem;

/// <summary>
/// Gives an actor's object one behaviour tree, chosen by name. It has no tree component before its first frame unless
/// one is set, and does nothing until then.
/// </summary>
public sealed class ActorBehavior : Behaviour
{
    public const string const_behaviorTreesStart = "bt_start";
    public const string const_behaviorTreesEnd = "bt_end";
    public const string const_behaviorTreesRestart = "bt_restart";

    [Stored]
    private BehaviourTree? _currentBehaviorTree;

    /// <summary>The name of the external tree given last.</summary>
    public string? currentBehaviorName;

    /// <summary>The one callback that hears the tree's notifications.</summary>
    public OnBehaviorTreeEvent? behaviorTreeEventCallback;

    public string? CurrentBehaviorName => currentBehaviorName;

    public BehaviourTree? CurrentBehaviorTree
    {
        get => _currentBehaviorTree.OrNull();
        set => _currentBehaviorTree = value;
    }

    public bool HasBehaviorTree() => _currentBehaviorTree.IsAlive();

    /// <summary>Chooses a tree without starting it; false when there is none of that name.</summary>
    public bool SetCurrentBehavior(string name)
    {
        if (CurrentBehaviorTree is not { } tree)
            return false;
        if (name == currentBehaviorName)
            return true;
        if (ExternalBehaviorTreeManager.GetExternalBehaviorTree(name) is not { } info)
            return false;

        currentBehaviorName = name;
        tree.Asset = info.ebt;
        return true;
    }

    public bool EnableBehavior()
    {
        _currentBehaviorTree.OrNull()?.EnableTree();
        return HasBehaviorTree();
    }

    public bool DisableBehavior(bool pause)
    {
        _currentBehaviorTree.OrNull()?.DisableTree(pause);
        return HasBehaviorTree();
    }

    /// <summary>The number of the tree's <see cref="TreeStatus"/>; -1 without a tree component.</summary>
    public int GetBehaviorState() => CurrentBehaviorTree is { } tree ? (int)tree.Status : -1;

    /// <summary>
    /// Only the first callback that finds a tree subscribes, with the kinds it asks for; every call replaces the
    /// callback. One registered before the tree exists therefore hears nothing.
    /// </summary>
    public void SetBehaviorEvent(OnBehaviorTreeEvent? callback, bool handleStart, bool handleEnd, bool handleRestart)
    {
        if (behaviorTreeEventCallback is null && CurrentBehaviorTree is { } tree)
        {
            if (handleStart)
                tree.Started += _ => OnBehaviorEvent(const_behaviorTreesStart);
            if (handleEnd)
                tree.Ended += OnTreeEnded;
            if (handleRestart)
                tree.Restarted += _ => OnBehaviorEvent(const_behaviorTreesRestart);
        }
        behaviorTreeEventCallback = callback;
    }

    /// <summary>The callback's answer; true when there is none or it fails.</summary>
    public bool OnBehaviorEvent(string eventname)
    {
        try
        {
            return behaviorTreeEventCallback?.Invoke(eventname) ?? true;
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return true;
        }
    }

    public void SetBehaviorValueInt(string key, int value) => SetValue(key, value);

    public void SetBehaviorValueBool(string key, bool value) => SetValue(key, value);

    public void SetBehaviorValueFloat(string key, float value) => SetValue(key, value);

    public void SetBehaviorValueString(string key, string value) => SetValue(key, value);

    public void SetBehaviorValueTransform(string key, Transform? value) => SetValue(key, value);

    public void SetBehaviorValueVector3(string key, Vector3 value) => SetValue(key, value);

    public void SetBehaviorValueStringArray(string key, string[] value) => SetValue(key, value);

    public Vector3 GetBehaviorValueVector3(string name) =>
        _currentBehaviorTree.OrNull()?.GetValue<Vector3>(name) ?? Vector3.Zero;

    public void SendBehaviorEvent(string eventname) => Send(eventname);

    public void SendBehaviorEventString(string eventname, string value) => Send(eventname, value);

    public void SendBehaviorEventVector3(string eventname, Vector3 value) => Send(eventname, value);

    public void SendBehaviorEventStringArray(string eventname, string[] value) => Send(eventname, value);

    public void SendBehaviorEventStringString(string eventname, string value0, string value1) =>
        Send(eventname, value0, value1);

    public void SendBehaviorEventStringVector3(string eventname, string value0, Vector3 value1) =>
        Send(eventname, value0, value1);

    public void SendBehaviorEventVector3Vector3(string eventname, Vector3 value0, Vector3 value1) =>
        Send(eventname, value0, value1);

    protected override void OnFirstFrame()
    {
        if (!HasBehaviorTree())
        {
            _currentBehaviorTree = GameObject.AddComponent<BehaviourTree>();
            _currentBehaviorTree.BehaviourName = "ActionRunner";
            _currentBehaviorTree.StartWhenEnabled = false;
        }
    }

    private void SetValue<T>(string key, T value) => _currentBehaviorTree.OrNull()?.SetValue(key, value);

    private void Send(string eventname, object? first = null, object? second = null) =>
        _currentBehaviorTree.OrNull()?.SendEvent(eventname, first, second);

    private void OnTreeEnded(BehaviourTree tree)
    {
        if (!IsDestroyed && GameObject.ActiveInHierarchy)
            StartRoutine(ReportEndNextFrame());
    }

    private IEnumerator ReportEndNextFrame()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        OnBehaviorEvent(const_behaviorTreesEnd);
    }
}
