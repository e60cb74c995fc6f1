namespace TerraSupport;

/// <summary>Publishes the map's light as a camera has captured it.</summary>
public sealed class TerraLightMapColorCapture : TerraColorSampler
{
    public Vector4 _WorldSpaceTerrainMapST = new(0f, 0f, 1f, 1f);

    protected override void OnFirstFrame() =>
        Publish("_WorldSpaceLightMapTex", "_WorldSpaceLightMapST", _WorldSpaceTerrainMapST);
}
