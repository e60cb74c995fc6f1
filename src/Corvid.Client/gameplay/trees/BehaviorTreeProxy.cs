/*
 * Lets callers pick a behaviour tree by name and reach its variables and events through methods
 * with fixed parameter types. SetCurrentBehavior resolves the name through
 * ExternalBehaviorTreeManager and assigns the asset, while the setters and senders pass straight
 * on to SetValue and SendEvent. Choosing a tree makes no call to EnableTree, so the caller can
 * write the variables before starting it.
 */
using CorvidEngine.Behaviours;
using Loaders;

namespace GameLogic;

/// <summary>A behaviour tree that is chosen by name, with the typed setters and events that scripts need.</summary>
public sealed class BehaviorTreeProxy : BehaviourTree
{
    /// <summary>
    /// Null until a lookup first succeeds; SetCurrentBehavior then changes it together with Asset.
    /// </summary>
    private string? currentBehaviorName;

    public BehaviourTree CurrentBehaviorTree => this;

    /// <summary>The tree that is already set is left as it is, with its variables.</summary>
    public bool SetCurrentBehavior(string name)
    {
        if (name == currentBehaviorName)
            return true;
        if (ExternalBehaviorTreeManager.GetExternalBehaviorTree(name) is not { } found)
        {
            EngineLog.Error($"unable to find behavior tree {name}");
            return false;
        }

        // Stored only after the lookup has succeeded. After a failure the former name and tree
        // both stay, and asking for the missing name again repeats the lookup instead of returning
        // true early.
        currentBehaviorName = name;
        Asset = found.ebt;
        return true;
    }

    public TreeStatus GetBehaviorState() => Status;

    public void SetBehaviorValue(string name, object? value) => SetValue(name, value);

    public void SetBehaviorValueInt(string name, int value) => SetValue(name, value);

    public void SetBehaviorValueBool(string name, bool value) => SetValue(name, value);

    public void SetBehaviorValueFloat(string name, float value) => SetValue(name, value);

    public void SetBehaviorValueString(string name, string? value) => SetValue(name, value);

    public void SetBehaviorValueTransform(string name, Transform? value) => SetValue(name, value);

    public void SetBehaviorValueVector3(string name, Vector3 value) => SetValue(name, value);

    /// <summary>
    /// Height is fixed at 0, so x = 3 and z = 5 store (3, 0, 5) and replace any height the variable
    /// held.
    /// </summary>
    public void SetBehaviorValueXZ(string name, float x, float z) => SetValue(name, new Vector3(x, 0f, z));

    public void SetBehaviorValueStringArray(string name, string[]? value) => SetValue(name, value);

    public void SetBehaviorValueGameObject(string name, GameObject? value) => SetValue(name, value);

    public Vector3 GetBehaviorValueVector3(string name) => GetValue<Vector3>(name);

    public void SendBehaviorEvent(string name) => SendEvent(name);

    public void SendBehaviorEventString(string name, string? value) => SendEvent(name, value);

    public void SendBehaviorEventVector3(string name, Vector3 value) => SendEvent(name, value);

    public void SendBehaviorEventStringArray(string name, string[]? value) => SendEvent(name, value);

    public void SendBehaviorEventStringString(string name, string? first, string? second) =>
        SendEvent(name, first, second);

    public void SendBehaviorEventStringVector3(string name, string? first, Vector3 second) =>
        SendEvent(name, first, second);

    public void SendBehaviorEventVector3Vector3(string name, Vector3 first, Vector3 second) =>
        SendEvent(name, first, second);
}
