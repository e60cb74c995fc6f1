using CorvidCommon;

namespace ActionSystem;

/// <summary>The parsed tree files, and the built trees that no runner holds, both by name.</summary>
public sealed class ActionGroupPool : Singleton<ActionGroupPool>
{
    private readonly Dictionary<string, ActionDataSource> actionDataSources = [];
    private readonly Dictionary<string, Queue<Action>> freeCache = [];

    /// <summary>Parses a file and keeps it under the asset's name. A damaged one is logged and left out.</summary>
    public void CreateActionDataSource(TextAsset asset)
    {
        try
        {
            actionDataSources[asset.Name] = ActionDataSource.CreateTextAsset(asset);
        }
        catch (InvalidDataException error)
        {
            EngineLog.Error(error.Message);
        }
    }

    public ActionDataSource? GetActionDataSource(string name)
    {
        if (!actionDataSources.TryGetValue(name, out ActionDataSource? source))
            EngineLog.Error($"unable to find ActionDataSource {name}");
        return source;
    }

    /// <summary>Whether a file of that name has been parsed; unlike <see cref="GetActionDataSource"/>, it logs nothing.</summary>
    public bool HasActionDataSource(string name) => actionDataSources.ContainsKey(name);

    public Action? Create(string name)
    {
        Action? tree = GetActionDataSource(name)?.Create();
        tree?.name = name;
        return tree;
    }

    public Action? Get(string name) =>
        freeCache.TryGetValue(name, out var trees) && trees.TryDequeue(out Action? tree) ? tree : Create(name);

    public void Free(Action tree)
    {
        tree.OnRecycle();
        if (!freeCache.TryGetValue(tree.name, out var trees))
            freeCache[tree.name] = trees = [];
        trees.Enqueue(tree);
    }

    /// <summary>Takes the free trees apart, into the <see cref="ActionPool"/>.</summary>
    public void ClearCache()
    {
        foreach (Action tree in freeCache.Values.SelectMany(trees => trees))
            tree.KillSelf();
        freeCache.Clear();
    }
}
