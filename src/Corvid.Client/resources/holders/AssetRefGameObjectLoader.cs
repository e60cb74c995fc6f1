namespace Loaders;

/// <summary>Loads and holds one template.</summary>
public class AssetRefGameObjectLoader : AssetRefLoaderGeneric<GameObject>;
