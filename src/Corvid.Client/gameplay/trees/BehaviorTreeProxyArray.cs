/*
 * Keeps a list of tree proxies on one game object and lets callers address each by its index.
 * InitBehaviors has to come first, since the list starts empty and an index outside it throws. For
 * each tree the usual path is SetupBehavior, then any extra variables, then EnableBehavior; the
 * remaining methods hand their arguments to the proxy at that index unchanged.
 */
using Common;
using GameLogic;

namespace Framework;

/// <summary>Holds several trees and passes each operation on by index, which is how scripts drive the trees of a stage.</summary>
public class BehaviorTreeProxyArray : Scheduler
{
    public List<BehaviorTreeProxy> Behaviors = [];

    /// <summary>
    /// Replaces the whole list with newly added components, so a count of 3 gives the indices 0, 1
    /// and 2, and a count of 0 leaves no valid index.
    /// </summary>
    public void InitBehaviors(int count) =>
        Behaviors = [.. Enumerable.Range(0, count).Select(_ => GameObject.AddComponent<BehaviorTreeProxy>())];

    public void DisableBehavior(int index, bool pause) => Behaviors[index].DisableTree(pause);

    public void SetupBehavior(int index, int behaviorid)
    {
        // Stopped first because a proxy that already has the requested tree keeps it as it is;
        // without this, a running tree would have its variables rewritten under it. Nothing here
        // enables it again, so EnableBehavior must follow.
        DisableBehavior(index, pause: false);
        // The row writes its own variables, so a value set earlier under one of the same names is
        // lost; set extra values after this call.
        BehaviorActionConfig.Instance().SetupBehavior(Behaviors[index], behaviorid);
    }

    public void EnableBehavior(int index) => Behaviors[index].EnableTree();

    /// <summary>
    /// Callers get the bare number of the TreeStatus member, so renumbering that enum would change
    /// what they compare against.
    /// </summary>
    public int GetBehaviorState(int index) => (int)Behaviors[index].GetBehaviorState();

    public void SetBehaviorValue(int index, string name, object? value) =>
        Behaviors[index].SetBehaviorValue(name, value);

    public void SetBehaviorValueInt(int index, string name, int value) =>
        Behaviors[index].SetBehaviorValueInt(name, value);

    public void SetBehaviorValueBool(int index, string name, bool value) =>
        Behaviors[index].SetBehaviorValueBool(name, value);

    public void SetBehaviorValueFloat(int index, string name, float value) =>
        Behaviors[index].SetBehaviorValueFloat(name, value);

    public void SetBehaviorValueString(int index, string name, string? value) =>
        Behaviors[index].SetBehaviorValueString(name, value);

    public void SetBehaviorValueTransform(int index, string name, Transform? value) =>
        Behaviors[index].SetBehaviorValueTransform(name, value);

    public void SetBehaviorValueVector3(int index, string name, Vector3 value) =>
        Behaviors[index].SetBehaviorValueVector3(name, value);

    public void SetBehaviorValueXZ(int index, string name, float x, float z) =>
        Behaviors[index].SetBehaviorValueXZ(name, x, z);

    public void SetBehaviorValueStringArray(int index, string name, string[]? value) =>
        Behaviors[index].SetBehaviorValueStringArray(name, value);

    public void SetBehaviorValueGameObject(int index, string name, GameObject? value) =>
        Behaviors[index].SetBehaviorValueGameObject(name, value);

    /// <summary>
    /// An event goes to the one tree at this index; to reach several trees, the caller sends it
    /// once for each.
    /// </summary>
    public void SendBehaviorEvent(int index, string name) => Behaviors[index].SendBehaviorEvent(name);

    public void SendBehaviorEventString(int index, string name, string? value) =>
        Behaviors[index].SendBehaviorEventString(name, value);

    public void SendBehaviorEventVector3(int index, string name, Vector3 value) =>
        Behaviors[index].SendBehaviorEventVector3(name, value);

    public void SendBehaviorEventStringArray(int index, string name, string[]? value) =>
        Behaviors[index].SendBehaviorEventStringArray(name, value);

    public void SendBehaviorEventStringString(int index, string name, string? first, string? second) =>
        Behaviors[index].SendBehaviorEventStringString(name, first, second);

    public void SendBehaviorEventStringVector3(int index, string name, string? first, Vector3 second) =>
        Behaviors[index].SendBehaviorEventStringVector3(name, first, second);

    public void SendBehaviorEventVector3Vector3(int index, string name, Vector3 first, Vector3 second) =>
        Behaviors[index].SendBehaviorEventVector3Vector3(name, first, second);
}
