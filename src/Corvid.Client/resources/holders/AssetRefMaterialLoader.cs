using CorvidEngine.Rendering;

namespace Loaders;

/// <summary>Loads and holds one material.</summary>
public class AssetRefMaterialLoader : AssetRefLoaderGeneric<Material>;
