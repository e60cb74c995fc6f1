namespace CorvidEngine;

/// <summary>
/// A node of a scene, made of a transform and other components. An object that is in no scene is a template: it can be
/// read and copied, but is never active and runs no hooks.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private int _layer;

    /// <summary>Makes an empty object in the active scene.</summary>
    public GameObject(string name = "New Object")
        : this(name, typeof(Transform))
    {
        SceneManager.ActiveScene.AddRoot(this);
        RefreshActivity();
    }

    private GameObject(string name, Type transformClass)
    {
        Name = name;
        Transform = (Transform)Construct(transformClass);
        _components = [Transform];
    }

    public Transform Transform { get; private set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>From 0 to 31. Any other value, such as the -1 of an unknown layer name, is ignored.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < Layers.Count ? value : _layer;
    }

    /// <summary>The scene that it is in; null for a template.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in a scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set on the top object of a tree only.</summary>
    internal Scene? RootScene { get; set; }

    /// <summary>
    /// Makes an object outside any scene. A whole tree can be built and filled in this way, then brought to life at
    /// once by giving it a live parent or by <see cref="MoveToScene"/>.
    /// </summary>
    public static GameObject CreateTemplate(string name, Type? transformClass = null) =>
        new(name, transformClass ?? typeof(Transform));

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Makes it a top object of a scene, keeping its place in the world.</summary>
    public void MoveToScene(Scene scene)
    {
        if (IsDying)
            return;

        Transform.SetParent(null);
        RootScene?.RemoveRoot(this);
        scene.AddRoot(this);
        RefreshActivity();
    }

    /// <summary>Lets the tree that it belongs to survive scene changes.</summary>
    public void KeepAcrossScenes() => Transform.Root.GameObject.MoveToScene(SceneManager.PersistentScene);

    internal void RefreshActivity()
    {
        using var affected = new ScratchList<Component>();
        MarkActivity(affected.Items);
        foreach (Component component in affected.Items)
            component.Refresh();
    }

    /// <summary>Settles the state of the whole tree and lists its components, so that no hook sees it half changed.</summary>
    internal void MarkActivity(List<Component> affected)
    {
        bool active =
            ActiveSelf
            && (Transform.Parent is { } parent ? parent.GameObject.ActiveInHierarchy : RootScene is not null);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        if (active)
            Transform.PrepareForHooks();
        affected.AddRange(_components);
        foreach (Transform child in Transform.Children)
            child.GameObject.MarkActivity(affected);
    }

    private protected override void DestroyNow()
    {
        using var components = new ScratchList<Component>();

        // The last hooks may add to the tree or rescue children from it, so it is walked again until none is left to run.
        do
        {
            components.Items.Clear();
            IsDying = true;
            CollectUndying(components.Items);
            foreach (Component component in components.Items)
            {
                if (component.Transform.IsChildOf(Transform))
                    component.BeginDestruction();
            }
        } while (components.Items.Count > 0);

        Transform.Unlink();
        EndDestruction();
    }

    private void CollectUndying(List<Component> found)
    {
        foreach (Component component in _components)
        {
            if (component is not (CorvidEngine.Transform or { IsDying: true }))
                found.Add(component);
        }
        foreach (Transform child in Transform.Children)
            child.GameObject.CollectUndying(found);
    }

    private void EndDestruction()
    {
        IsDying = IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (Transform child in Transform.Children)
            child.GameObject.EndDestruction();
        foreach (Component component in _components)
            component.EndDestruction();
        _components = [];
    }
}
