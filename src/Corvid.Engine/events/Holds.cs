namespace CorvidEngine;

/// <summary>
/// A switch that several owners may hold off at once: it is off while any owner holds it, and each owner lets go
/// only of its own hold, so the first to finish cannot switch it back under the others.
/// </summary>
public sealed class Holds
{
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether any owner holds the switch off.</summary>
    public bool IsHeld => _owners.Count > 0;

    /// <summary>Holds the switch off for <paramref name="owner"/>; true when it was free before.</summary>
    public bool Take(object owner) => _owners.Add(owner) && _owners.Count == 1;

    /// <summary>Lets go of <paramref name="owner"/>'s hold; true when that freed the switch.</summary>
    public bool Release(object owner) => _owners.Remove(owner) && _owners.Count == 0;

    /// <summary>Holds or releases after <paramref name="isOn"/>; true when the switch changed.</summary>
    public bool Set(object owner, bool isOn) => isOn ? Release(owner) : Take(owner);

    public bool IsHeldBy(object owner) => _owners.Contains(owner);

    /// <summary>Lets go of the holds of every owner that <paramref name="isDone"/> picks; true when that freed the switch.</summary>
    public bool ReleaseWhere(Predicate<object> isDone) => _owners.RemoveWhere(isDone) > 0 && _owners.Count == 0;

    public void Clear() => _owners.Clear();
}
