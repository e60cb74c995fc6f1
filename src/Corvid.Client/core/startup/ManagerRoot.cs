/// <summary>Owns "#ManagerRoot", the object that carries the managers and survives scene changes.</summary>
public sealed class ManagerRoot : Behaviour
{
    private static Transform? _root;

    public static ManagerRoot Create()
    {
        var root = new GameObject("#ManagerRoot");
        root.KeepAcrossScenes();
        _root = root.Transform;
        return root.AddComponent<ManagerRoot>();
    }

    /// <summary>Makes a manager on an object of its own under the root.</summary>
    public static T AddManager<T>(string name)
        where T : Component
    {
        var owner = new GameObject(name);
        owner.Transform.SetParent(GetRoot(), keepWorldPose: false);
        return owner.AddComponent<T>();
    }

    public static Transform GetRoot() =>
        _root.OrNull() ?? throw new InvalidOperationException("\"#ManagerRoot\" has not been created.");
}
