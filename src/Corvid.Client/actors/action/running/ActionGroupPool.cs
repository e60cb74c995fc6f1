using CorvidCommon;

namespace ActionSystem;

/// <summary>The parsed tree files, and the built trees that no runner holds, both by name.</summary>
public sealed class ActionGroupPool : Singleton<ActionGroupPool>
{
    private readonly Dictionary<string, ActionDataSource> _sources = [];
    private readonly Dictionary<string, Queue<Action>> _free = [];

    /// <summary>Parses a file and keeps it under the asset's name. A damaged one is logged and left out.</summary>
    public void CreateActionDataSource(TextAsset asset)
    {
        try
        {
            _sources[asset.Name] = ActionDataSource.CreateTextAsset(asset);
        }
        catch (InvalidDataException error)
        {
            EngineLog.Error(error.Message);
        }
    }

    public ActionDataSource? GetActionDataSource(string name)
    {
        if (!_sources.TryGetValue(name, out ActionDataSource? source))
            EngineLog.Error($"unable to find ActionDataSource {name}");
        return source;
    }

    public Action? Create(string name)
    {
        Action? tree = GetActionDataSource(name)?.Create();
        tree?.name = name;
        return tree;
    }

    public Action? Get(string name) =>
        _free.TryGetValue(name, out var trees) && trees.TryDequeue(out Action? tree) ? tree : Create(name);

    public void Free(Action tree)
    {
        tree.OnRecycle();
        if (!_free.TryGetValue(tree.name, out var trees))
            _free[tree.name] = trees = [];
        trees.Enqueue(tree);
    }

    /// <summary>Takes the free trees apart, into the <see cref="ActionPool"/>.</summary>
    public void ClearCache()
    {
        foreach (Action tree in _free.Values.SelectMany(trees => trees))
            tree.KillSelf();
        _free.Clear();
    }
}
