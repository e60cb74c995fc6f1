using AssetBundleBuilder;
using PoolSystem;

namespace Loaders;

/// <summary>A reference with a name only, for an asset that came from no package.</summary>
public sealed class DummyAssetRef(string n) : CachedAsset(n)
{
    public override void Init(AssetBundleRef package) { }

    protected override void DeleteSelf() { }
}
