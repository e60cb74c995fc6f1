namespace CorvidEngine.Navigation;

/// <summary>Reads the baked nav meshes of a package.</summary>
internal sealed class NavMeshReader : AssetReader
{
    public override string[] Endings => [NavMeshData.Extension];
    public override Type[] Kinds => [typeof(NavMeshData)];

    public override EngineObject Read(AssetFile file) => NavMeshData.Read(file.Bytes);
}
