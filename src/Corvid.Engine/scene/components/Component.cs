namespace CorvidEngine;

/// <summary>A part of a <see cref="CorvidEngine.GameObject"/>, which makes and owns it. Its constructor runs before it is attached.</summary>
public abstract class Component : EngineObject
{
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;

    /// <summary>The name of its object.</summary>
    public sealed override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    /// <summary>Whether the created hook has been called.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Whether its class, or one of its bases, has this simple or full name.</summary>
    public bool IsOfClass(string className)
    {
        for (Type? type = GetType(); type is not null; type = type.BaseType)
        {
            if (type.Name == className || type.FullName == className)
                return true;
        }
        return false;
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Runs once, when the object is first active, after the stored fields are set; even when disabled.</summary>
    protected virtual void OnCreated() { }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>The object has gained or lost a child, or its children have a new order.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Runs the hooks that bring the component in line with its object's state.</summary>
    internal virtual void Refresh()
    {
        if (IsCreated || IsDying || !GameObject.ActiveInHierarchy)
            return;

        IsCreated = true;
        Guard.Run(static self => self.OnCreated(), this);
    }

    internal void RaiseParentChanged() => Guard.Run(static self => self.OnParentChanged(), this);

    internal void RaiseChildrenChanged() => Guard.Run(static self => self.OnChildrenChanged(), this);

    /// <summary>Runs the last hooks but leaves the component in its place.</summary>
    internal void BeginDestruction()
    {
        if (IsDying)
            return;

        IsDying = true;
        Refresh();
        if (IsCreated)
            RaiseDestroyed();
    }

    internal virtual void EndDestruction() => IsDying = IsDestroyed = true;

    private protected override void DestroyNow()
    {
        BeginDestruction();
        GameObject.Detach(this);
        EndDestruction();
    }
}
