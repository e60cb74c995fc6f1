namespace Loaders;

// In all of these, "key" is what the caller handed in with the request.

/// <summary>Gets one asset with its reference.</summary>
public delegate void LoadAssetRefCallback<T>(object?[]? key, T go, IAssetRef assetRef);

/// <summary>Gets all of a package's assets of one type, with their reference.</summary>
public delegate void LoadAssetRefArrayCallback<T>(object?[]? key, T[] go, IAssetRef assetRef);

/// <summary>Gets an asset from a holder, which keeps its reference.</summary>
public delegate void LoadAssetCallback<T>(object?[]? key, T go);

/// <summary>Gets an asset from a holder of many.</summary>
public delegate void LoadAssetMultiCallback<T>(int key, T go);

/// <summary>Gets an instance that has been taken from a spawn pool.</summary>
public delegate void LoadSpawnPoolCallback(object?[]? args, PoolSystem.PooledAsset asset);

/// <summary>Hears that a package has to be downloaded first.</summary>
public delegate void NeedDownloadCallback();
