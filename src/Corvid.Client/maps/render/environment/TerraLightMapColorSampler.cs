using CorvidEngine.Collisions;

namespace TerraSupport;

/// <summary>Publishes the map's baked light.</summary>
public sealed class TerraLightMapColorSampler : TerraColorSampler
{
    /// <summary>The name of the file that the tools bake.</summary>
    public const string c_FileName = "CustomTerrainLightmapColorTex";

    public Vector4 _WorldSpaceLightMapST = new(0f, 0f, 1f, 1f);

    protected override void OnFirstFrame() =>
        Publish("_WorldSpaceLightMapTex", "_WorldSpaceLightMapST", _WorldSpaceLightMapST);

    /// <summary>How the tools leave a mesh collider that they change for the bake, so as to put it back.</summary>
    public sealed class MeshColliderInfo
    {
        public MeshCollider? collider;
        public bool convex;
        public int layer;
    }
}
