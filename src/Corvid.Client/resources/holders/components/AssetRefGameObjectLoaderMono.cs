namespace Loaders;

/// <summary>A component that loads and holds one template.</summary>
public class AssetRefGameObjectLoaderMono : AssetRefLoaderGenericMono<GameObject>;
