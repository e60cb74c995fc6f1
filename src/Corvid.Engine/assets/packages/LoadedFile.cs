namespace CorvidEngine;

/// <summary>The assets that one file gave, under the names they had when it was read.</summary>
internal sealed class LoadedFile
{
    private List<(string Name, EngineObject Asset)>? _subAssets;

    public EngineObject? Main { get; private set; }

    /// <summary>False while its reader is still at work.</summary>
    public bool IsComplete { get; set; }

    public IEnumerable<EngineObject> LiveAssets =>
        (_subAssets ?? [])
            .Select(each => each.Asset)
            .Prepend(Main)
            .OfType<EngineObject>()
            .Where(asset => asset.IsAlive());

    public void SetMain(EngineObject main) => (Main = main).Origin = this;

    public void AddSubAsset(EngineObject asset)
    {
        asset.Origin = this;
        (_subAssets ??= []).Add((asset.Name, asset));
    }

    /// <summary>The main asset if it is of the type, or else a sub-asset that is: the one of this name, or the first.</summary>
    public EngineObject? Find(string name, Type type) =>
        type.IsInstanceOfType(Main) ? Main : FindSubAsset(name, type).OrNull() ?? FindSubAsset(null, type);

    public EngineObject? FindSubAsset(string? name, Type type)
    {
        foreach ((string ownName, EngineObject asset) in _subAssets ?? [])
        {
            if (
                asset.IsAlive()
                && type.IsInstanceOfType(asset)
                && (name is null || name.Equals(ownName, StringComparison.OrdinalIgnoreCase))
            )
                return asset;
        }
        return null;
    }

    public void DestroyAssets()
    {
        foreach (EngineObject asset in LiveAssets)
            EngineObject.DestroyImmediate(asset);
    }
}
