using System.Runtime.InteropServices;

namespace CorvidEngine;

public partial class Transform
{
    private Transform? _parent;
    private List<Transform>? _children;

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    /// <summary>Goes up whenever any transform gains or loses a child, so that a list of a tree's members can tell that it is out of date.</summary>
    internal static int HierarchyChanges { get; private set; }

    /// <summary>Goes up whenever a transform is destroyed, so that one who holds transforms can tell that all are still alive.</summary>
    internal static int Destructions { get; private set; }

    /// <summary>
    /// The value of <see cref="HierarchyChanges"/> when a transform last came or went anywhere below this one. A list of
    /// this tree's members is out of date only when this has changed.
    /// </summary>
    internal int TreeChangedAt { get; private set; }

    public Transform Root => _parent is null ? this : _parent.Root;
    public int ChildCount => _children?.Count ?? 0;

    /// <summary>A live view: copy it before a loop that re-parents children or destroys them at once.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>Its place among its parent's children, or among its scene's top objects. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || IsDestroyed)
                return;

            int from = siblings.IndexOf(this);
            int to = Math.Clamp(value, 0, siblings.Count - 1);
            if (from == to)
                return;

            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            _parent.OrNull()?.AnnounceChildren();
        }
    }

    private List<Transform>? Siblings => _parent is null ? GameObject.RootScene?.RootTransforms : _parent._children;

    public Transform GetChild(int index) => Children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsChildOf(Transform ancestor) =>
        this == ancestor || (_parent is not null && _parent.IsChildOf(ancestor));

    /// <summary>A descendant by a path such as "arm/hand", active or not. The empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in Children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Makes it the last child of a parent or, with none, a top object of the scene that it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == _parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsChildOf(this))
        {
            EngineLog.Error($"'{Name}' cannot become a child of itself or of its own descendant '{parent.Name}'.");
            return;
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = keepWorldPose
            ? (Position, Rotation, LossyScale)
            : default;
        Transform? oldParent = _parent;
        Scene? scene = GameObject.Scene;
        LeaveSiblings();
        _parent = parent;
        if (parent is null)
            scene?.AddRoot(GameObject);
        else
            (parent._children ??= []).Add(this);
        NoteTreeChange(oldParent);
        NoteTreeChange(parent);

        Invalidate();
        OnReparented();
        if (keepWorldPose)
            RestorePose(position, rotation, scale);

        GameObject.RefreshActivity();
        AnnounceParent();
        oldParent.OrNull()?.AnnounceChildren();
        parent.OrNull()?.AnnounceChildren();
    }

    /// <summary>Lets a subclass that derives its position from its parent follow a move, before any hook runs.</summary>
    private protected virtual void OnReparented() { }

    /// <summary>Drops what was worked out from stored fields that a file or a copy has just set.</summary>
    internal virtual void FollowStoredFields()
    {
        Invalidate();
        OnReparented();
    }

    /// <summary>Lets a subclass settle its pose when its object becomes active, before any hook in the tree reads it.</summary>
    internal virtual void PrepareForHooks() { }

    internal void Unlink()
    {
        Transform? oldParent = _parent;
        LeaveSiblings();
        _parent = null;
        NoteTreeChange(oldParent);
        oldParent.OrNull()?.AnnounceChildren();
    }

    internal void TakeOver(Transform old)
    {
        if (old.Siblings is { } siblings)
            siblings[siblings.IndexOf(old)] = this;
        (_parent, _children) = (old._parent, old._children);
        NoteTreeChange(this);
        foreach (Transform child in Children)
        {
            child._parent = this;
            child.Invalidate();
        }

        _version = old._version;
        OnReparented();
        (LocalPosition, LocalRotation, LocalScale) = (old._localPosition, old._localRotation, old._localScale);
        foreach (Transform child in Children)
            child.OnReparented();
        old.EndDestruction();
    }

    internal override void EndDestruction()
    {
        base.EndDestruction();
        _children = null;
        Destructions++;
        NoteTreeChange(this);
    }

    // Marks the tree of each ancestor too, as each of those has gained or lost a member.
    private static void NoteTreeChange(Transform? node)
    {
        int change = ++HierarchyChanges;
        for (; node is not null; node = node._parent)
            node.TreeChangedAt = change;
    }

    private protected override void DestroyNow() =>
        EngineLog.Error($"The transform of '{Name}' cannot be destroyed; destroy its object.");

    private void LeaveSiblings()
    {
        if (_parent is null)
            GameObject.RootScene?.RemoveRoot(GameObject);
        else
            _parent._children?.Remove(this);
    }

    private void RestorePose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPositionAndRotation(position, rotation);

        // Under a parent that is scaled by 0 no local scale gives the old size, so the present one stays.
        Vector3 kept = _localScale;
        LocalScale = Vector3.One;
        Vector3 inherited = LossyScale;
        for (int axis = 0; axis < 3; axis++)
        {
            if (
                inherited[axis] != 0f
                && scale[axis] / inherited[axis] is var wanted
                && !Maths.Approximately(wanted, kept[axis])
            )
                kept[axis] = wanted;
        }
        LocalScale = kept;
    }

    private void AnnounceParent()
    {
        if (!GameObject.ActiveInHierarchy)
            return;

        using var components = new ScratchList<Component>();
        GameObject.GetComponentsInChildren(components.Items);
        foreach (Component component in components.Items)
        {
            if (component is { IsCreated: true, IsDying: false })
                component.RaiseParentChanged();
        }
    }

    private void AnnounceChildren()
    {
        foreach (Component component in GameObject.Components)
        {
            if (component is { IsCreated: true, IsDying: false })
                component.RaiseChildrenChanged();
        }
    }
}
