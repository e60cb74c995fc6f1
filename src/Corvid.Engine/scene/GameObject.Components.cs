using System.Diagnostics.CodeAnalysis;

namespace CorvidEngine;

public sealed partial class GameObject
{
    // Replaced on every change, so that a hook may add or remove components while they are being walked.
    private Component[] _components;

    /// <summary>All components in the order in which they were added; the transform is the first.</summary>
    public ReadOnlySpan<Component> Components => _components;

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component by its class name. An unknown name is logged and gives null.</summary>
    public Component? AddComponent(string className)
    {
        if (TypeRegistry.Find(className, typeof(Component)) is { } type)
            return AddComponent(type);

        EngineLog.Error($"There is no component class named '{className}'.");
        return null;
    }

    /// <summary>
    /// Adds a component, whose created and enabled hooks run now when the object is active. A kind of transform takes
    /// the place of the present one.
    /// </summary>
    public Component AddComponent(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (type.IsAssignableTo(typeof(Transform)))
            return type.IsInstanceOfType(Transform) ? Transform : ReplaceTransform(type);

        foreach (Type required in ComponentClass.Of(type).Required)
        {
            if (!GetComponent(required).IsAlive())
                AddComponent(required);
        }

        Component component = AttachComponent(type);
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>()
        where T : Component => TryGetComponent(out T? found) ? found : AddComponent<T>();

    /// <summary>The first component of a class, a base class or an interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public Component? GetComponent(Type type)
    {
        foreach (Component component in _components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return null;
    }

    /// <summary>The first component whose class, or one of whose base classes, has this simple or full name.</summary>
    public Component? GetComponent(string className)
    {
        foreach (Component component in _components)
        {
            if (component.IsOfClass(className))
                return component;
        }
        return null;
    }

    public T[] GetComponents<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Appends to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found)
                results.Add(found);
        }
    }

    /// <summary>Searches this object, whatever its state, then its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        T? found = GetComponent<T>();
        for (Transform? above = Transform.Parent; found is null && above is not null; above = above.Parent)
        {
            if (includeInactive || above.GameObject.ActiveInHierarchy)
                found = above.GetComponent<T>();
        }
        return found;
    }

    /// <summary>
    /// Searches this object, whatever its state, then its descendants depth first. A branch counts as inactive when it
    /// is switched off itself, so a search gives the same answer on a template and on a parked copy.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (Transform child in Transform.Children)
        {
            if (
                (includeInactive || child.GameObject.ActiveSelf)
                && child.GetComponentInChildren<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using var results = new ScratchList<T>();
        GetComponentsInChildren(results.Items, includeInactive);
        return [.. results.Items];
    }

    /// <summary>Appends to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetComponents(results);
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.GameObject.ActiveSelf)
                child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Adds a component and no more: nothing that it requires, and no hooks.</summary>
    internal Component AttachComponent(Type type)
    {
        Component component = Construct(type);
        _components = [.. _components, component];
        return component;
    }

    internal void Detach(Component component) => _components = Array.FindAll(_components, each => each != component);

    private Component Construct(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.GameObject = this;
        return component;
    }

    private Transform ReplaceTransform(Type type)
    {
        Transform old = Transform;
        Transform = (Transform)Construct(type);
        _components = [Transform, .. _components[1..]];
        Transform.TakeOver(old);
        Transform.Refresh();
        return Transform;
    }
}
