using CorvidEngine.Rendering;

namespace Loaders;

/// <summary>A component that loads and holds one material.</summary>
public class AssetRefMaterialLoaderMono : AssetRefLoaderGenericMono<Material>;
