using AssetBundleBuilder;
using Common;

namespace Loaders;

/// <summary>The counted reference that comes with a loaded asset. Whoever keeps the asset retains it, and releases it when done.</summary>
public interface IAssetRef : IRef
{
    void Init(AssetBundleRef package);

    bool unloadFlag { get; set; }
    int ReferencedCount { get; }

    /// <summary>The name of the package.</summary>
    string name { get; }
}
