using CorvidCommon;
using Loaders;

namespace GameEffects;

/// <summary>Holds the ballistics configurations by name. They are loaded once, at start-up.</summary>
public sealed class EffectBallisticsManager : Singleton<EffectBallisticsManager>
{
    public const string Package = "ballistics.ab";

    private static bool s_isLoadFinish;

    static EffectBallisticsManager() => Engine.Stopped += () => s_isLoadFinish = false;

    public static bool IsLoadedFinish => s_isLoadFinish;

    /// <summary>Names are matched in any case, as assets are named in lower case.</summary>
    public Dictionary<string, EffectBallisticsConfig> BallisticsDict { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void Init() => AssetLoader.LoadAssetList<TextAsset>(null, Package, syncLoad: true, OnLoadFinish);

    private void OnLoadFinish(object?[]? args, TextAsset[] allactions, IAssetRef assetRef)
    {
        foreach (TextAsset file in allactions)
        {
            var config = new EffectBallisticsConfig();
            config.Load(file.Bytes);
            BallisticsDict.Add(file.Name, config);
        }
        s_isLoadFinish = true;
    }
}
