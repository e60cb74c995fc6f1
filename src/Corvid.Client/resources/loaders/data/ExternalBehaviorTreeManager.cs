using Common;
using CorvidEngine.Behaviours;
using Helpers;

namespace Loaders;

/// <summary>The game's behaviour trees by name, loaded behind the loading screen.</summary>
public static class ExternalBehaviorTreeManager
{
    // Null until the first load has finished; each load builds a new one.
    private static Dictionary<string, ExternalBehaviorTreeInfo>? behaviorTreeCaches;
    private static bool s_isLoadFinish;

    static ExternalBehaviorTreeManager() =>
        Engine.Stopped += () =>
        {
            behaviorTreeCaches = null;
            s_isLoadFinish = false;
        };

    /// <summary>A package that cannot be loaded is logged, and leaves the game without trees.</summary>
    public static bool Init()
    {
        AssetLoader.LoadAssetList<BehaviourTreeAsset>(null, "behavior.ab", true, OnLoadFinish, static () =>
            s_isLoadFinish = true
        );
        return true;
    }

    public static bool IsLoadedFinish() => s_isLoadFinish;

    public static ExternalBehaviorTreeInfo? GetExternalBehaviorTree(string name) =>
        behaviorTreeCaches?.GetValueOrDefault(name);

    /// <summary>Reads a list of tree names; null when there is no such file.</summary>
    public static OrderedDictionary<string, ExternalBehaviorTreeInfo>? Read(string url)
    {
        if (!File.Exists(url))
            return null;

        using var reader = new DeSerialzer();
        reader.SetData(File.ReadAllBytes(url));
        OrderedDictionary<string, ExternalBehaviorTreeInfo> trees = [];
        for (int left = reader.ReadInt(); left > 0; left--)
            trees[reader.ReadString()] = new ExternalBehaviorTreeInfo(ebt: null);
        return trees;
    }

    /// <summary>Writes the keys as a list of tree names.</summary>
    public static void Write(IReadOnlyDictionary<string, string> data, string url)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(data.Count);
        foreach (string name in data.Keys)
            writer.Write(name);
        FileHelper.SaveBytes(url, bytes.ToArray());
    }

    public static void OnLoadFinish(object?[]? args, BehaviourTreeAsset[] allshaders, IAssetRef assetRef)
    {
        assetRef.unloadFlag = false;
        behaviorTreeCaches = [];
        foreach (BehaviourTreeAsset tree in allshaders)
        {
            if (!behaviorTreeCaches.TryAdd(tree.Name, new ExternalBehaviorTreeInfo(tree)))
                EngineLog.Error($"Two behaviour trees are named '{tree.Name}'; the first is used.");
        }
        s_isLoadFinish = true;
    }
}
