using CorvidCommon;
using GameEffects;
using PoolSystem;

namespace Framework;

/// <summary>Keeps the effects that a scene will need ready in their pool.</summary>
public sealed class PreloadEffectAssetLoader() : PreloadAssetLoaderBase(PreDefinedSpawnPools.Effects)
{
    public static PreloadEffectAssetLoader Instance => Singleton<PreloadEffectAssetLoader>.Instance();

    public void PreloadEffectAssetList(int[]? ids) => PreloadList(ids);

    protected override List<string>? Preload(int id) =>
        GameEffectMgr.Instance.Preload(id) is { Length: > 0 } pool ? [pool] : null;
}
