namespace TerraSupport;

/// <summary>Publishes the colour of the map's ground.</summary>
public sealed class TerraTerrainColorSampler : TerraColorSampler
{
    public Vector4 _WorldSpaceTerrainMapST = new(0f, 0f, 1f, 1f);

    protected override void OnFirstFrame() =>
        Publish("_WorldSpaceTerrainMapTex", "_WorldSpaceTerrainMapST", _WorldSpaceTerrainMapST);
}
