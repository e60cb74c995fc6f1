namespace TerraSupport;

/// <summary>Publishes the map's baked light.</summary>
public sealed class TerraLightMapColorSampler : TerraColorSampler
{
    public Vector4 _WorldSpaceLightMapST = new(0f, 0f, 1f, 1f);

    protected override void OnFirstFrame() =>
        Publish("_WorldSpaceLightMapTex", "_WorldSpaceLightMapST", _WorldSpaceLightMapST);
}
