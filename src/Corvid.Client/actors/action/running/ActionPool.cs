using CorvidCommon;

namespace ActionSystem;

/// <summary>Free nodes by type code, which come from trees that were taken apart.</summary>
public sealed class ActionPool : Singleton<ActionPool>
{
    private readonly Dictionary<ActionType, Queue<Action>> freeCache = [];

    /// <summary>A code without a class is logged, and gives null.</summary>
    public static Action? Create(ActionType code)
    {
        if (NodeLayout.Find(code) is { } layout)
            return layout.CreateNode();
        EngineLog.Error($"unimplemented task {code}");
        return null;
    }

    public Action? Alloc(ActionType code) =>
        freeCache.TryGetValue(code, out var nodes) && nodes.TryDequeue(out Action? node) ? node : Create(code);

    public void Free(Action node)
    {
        if (!freeCache.TryGetValue(node.typeid, out var nodes))
            freeCache[node.typeid] = nodes = [];
        nodes.Enqueue(node);
    }

    public void ClearCache() => freeCache.Clear();
}
