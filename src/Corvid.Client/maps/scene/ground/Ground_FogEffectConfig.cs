/*
 * Keeps the fog's distances and its colour as separate floats, opaque white until set; fogColor
 * only packs and unpacks those four and stores nothing itself.
 */
namespace SceneMap;

/// <summary>The fog over a stretch of ground.</summary>
public sealed class Ground_FogEffectConfig : GroundEventEntry
{
    public float fogColor_r = 1f;
    public float fogColor_g = 1f;
    public float fogColor_b = 1f;
    public float fogColor_a = 1f;
    public float startDistance;
    public float endDistance;

    public Color fogColor
    {
        get => new(fogColor_r, fogColor_g, fogColor_b, fogColor_a);
        set => (fogColor_r, fogColor_g, fogColor_b, fogColor_a) = (value.R, value.G, value.B, value.A);
    }
}
