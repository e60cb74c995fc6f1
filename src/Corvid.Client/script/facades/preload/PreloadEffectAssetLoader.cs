using CorvidCommon;
using GameEffects;
using PoolSystem;

namespace Framework;

/// <summary>Keeps the effects that a scene will need ready in their pool.</summary>
public sealed class PreloadEffectAssetLoader() : PreloadAssetLoaderBase(PreDefinedSpawnPools.Effects)
{
    /// <summary>Made, and registered with the game's controls, at its first use.</summary>
    public static PreloadEffectAssetLoader mInstance => Singleton<PreloadEffectAssetLoader>.Instance();

    public static PreloadEffectAssetLoader Instance => mInstance;

    public void PreloadEffectAssetList(int[]? ids) => PreloadList(ids);

    protected override List<string>? Preload(int id) =>
        GameEffectMgr.Instance.Preload(id) is { Length: > 0 } pool ? [pool] : null;
}
