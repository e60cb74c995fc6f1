using ActorSystem;
using AssetBundleBuilder;
using CorvidCommon;
using Loaders;
using PoolSystem;

namespace Framework;

/// <summary>Keeps the bodies that a scene will need ready in their pool. One that is not on the device yet is only downloaded.</summary>
public sealed class PreloadModelAssetLoader() : PreloadAssetLoaderBase(PreDefinedSpawnPools.Attachments)
{
    /// <summary>Made, and registered with the game's controls, at its first use.</summary>
    public static PreloadModelAssetLoader mInstance => Singleton<PreloadModelAssetLoader>.Instance();

    public static PreloadModelAssetLoader Instance => mInstance;

    /// <summary>True when the package is not on the device yet, and its download has been started.</summary>
    public static bool CheckModelIsNeedDowloadOnly(string package) =>
        AssetBundleCacheManager.DownloadIfMissing(package);

    public void PreloadModelAssetList(int[]? ids) => PreloadList(ids);

    protected override List<string>? Preload(int id)
    {
        if (ActorModelBuilder.GetBodyConfig(id) is not { } body)
            return null;

        // The main package is checked and preloaded before the skin is looked at.
        List<string> packages = [];
        foreach (string? package in (ReadOnlySpan<string?>)[body.AssetbundleName, body.SkinAB])
        {
            if (string.IsNullOrEmpty(package) || CheckModelIsNeedDowloadOnly(package))
                continue;
            packages.Add(package);
            AssetPoolLoader.Preload(spawnPoolName, package, null);
        }
        return packages;
    }
}
