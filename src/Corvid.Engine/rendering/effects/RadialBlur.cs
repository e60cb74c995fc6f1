namespace CorvidEngine.Rendering;

/// <summary>Smears a camera's image away from a centre, under a vignette.</summary>
public sealed class RadialBlur : FastVignette
{
    private static readonly ShaderProperty StrengthId = "_Strength";

    /// <summary>The share of the way to the centre over which each pixel is smeared.</summary>
    public float Strength = 0.1f;

    public RadialBlur()
    {
        (Sharpness, Darkness) = (40f, 35f);
        Material.EnableKeyword("RADIAL_BLUR");
    }

    protected override void Render(RenderTexture source, RenderTexture? destination)
    {
        Material.SetFloat(StrengthId, Strength);
        base.Render(source, destination);
    }
}
