namespace Loaders;

/// <summary>Keeps an asset's reference for an owner, until it is disposed of.</summary>
public interface IAssetRefHolder : IDisposable
{
    IAssetRef? assetRef { get; set; }
}
