/// <summary>Switches all children of an object at once, and can give each its former state back. The children keep
/// their distinct names in between.</summary>
public sealed class GameObjectChildActiveController(GameObject root)
{
    public readonly GameObject root = root;

    /// <summary>Each child's state before the last switch, by its name.</summary>
    public readonly Dictionary<string, bool> childActive = [];

    public void ActiveChild(bool active)
    {
        childActive.Clear();
        foreach (Transform child in root.Transform.Children.ToArray())
        {
            childActive[child.Name] = child.GameObject.ActiveSelf;
            child.GameObject.SetActive(active);
        }
    }

    public void RestoreChild()
    {
        foreach ((string name, bool wasActive) in childActive)
            root.Transform.Find(name)?.GameObject.SetActive(wasActive);
    }
}
