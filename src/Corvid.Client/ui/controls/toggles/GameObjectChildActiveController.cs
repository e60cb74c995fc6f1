/// <summary>Switches all children of an object at once, and can give each its former state back.</summary>
public sealed class GameObjectChildActiveController(GameObject root)
{
    private readonly Dictionary<GameObject, bool> _former = [];

    public void ActiveChild(bool active)
    {
        _former.Clear();
        foreach (Transform child in root.Transform.Children.ToArray())
        {
            _former[child.GameObject] = child.GameObject.ActiveSelf;
            child.GameObject.SetActive(active);
        }
    }

    public void RestoreChild()
    {
        foreach ((GameObject child, bool wasActive) in _former)
            child.OrNull()?.SetActive(wasActive);
    }
}
