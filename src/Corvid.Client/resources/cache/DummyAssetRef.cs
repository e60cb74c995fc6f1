using AssetBundleBuilder;
using PoolSystem;

namespace Loaders;

/// <summary>A reference with a name only, for an asset that came from no package.</summary>
public sealed class DummyAssetRef(string n) : CachedAsset(n)
{
    /// <summary>None: it holds no assets.</summary>
    public EngineObject? mainAssst => null;

    public override void Init(AssetBundleRef package) { }

    /// <summary>None: it holds no assets.</summary>
    public EngineObject[]? GetAssetList() => null;

    protected override void DeleteSelf() { }
}
