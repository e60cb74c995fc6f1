using CorvidCommon;

namespace ActionSystem;

/// <summary>
/// Trees built for a creature before it first runs them, so that a fight does not build them in its first seconds. The
/// trees that the creatures of a kind have run are made ready for each of that kind that comes later, as it is set up.
/// A creature holds at most one ready tree of a name, and gives it to the tree pool when it first runs that tree or
/// goes; its runner then takes a tree from the pool as ever.
/// </summary>
public sealed class ReadyTrees
{
    // What the creatures of each kind have run, in the order they first ran it.
    private static readonly Dictionary<int, List<string>> RunByKind = [];

    private readonly Dictionary<string, Action> _held = [];

    public bool IsReady(string name) => _held.ContainsKey(name);

    /// <summary>Makes ready what the creatures of its kind have run so far.</summary>
    public void PrepareFor(int kind)
    {
        foreach (string name in RunByKind.GetValueOrDefault(kind) ?? [])
            Prepare(name);
    }

    private void Prepare(string name)
    {
        if (!_held.ContainsKey(name) && ActionGroupPool.Instance().Get(name) is { } tree)
            _held[name] = tree;
    }

    /// <summary>Called as a creature of the kind is about to run the tree: gives back its ready one, and remembers the name for the kind.</summary>
    public void BeforeRun(int kind, string name)
    {
        if (_held.Remove(name, out Action? tree))
            ActionGroupPool.Instance().Free(tree);
        if (!ActionGroupPool.Instance().HasActionDataSource(name))
            return;
        if (!RunByKind.TryGetValue(kind, out List<string>? known))
            RunByKind[kind] = known = [];
        if (!known.Contains(name))
            known.Add(name);
    }

    /// <summary>Gives every tree it holds to the pool.</summary>
    public void ReleaseAll()
    {
        foreach (Action tree in _held.Values)
            ActionGroupPool.Instance().Free(tree);
        _held.Clear();
    }
}
