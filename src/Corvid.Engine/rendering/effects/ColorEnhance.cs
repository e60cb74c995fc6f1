/*
 * Packs four settings into the shader's vector, and is skipped while all are 1.
 */
namespace CorvidEngine.Rendering;

/// <summary>Adjusts a camera's colours. A value of 1 changes nothing.</summary>
public sealed class ColorEnhance() : ScreenEffect("Hidden/ColorEnhance")
{
    public float Brightness = 1f;
    public float Contrast = 1f;
    public float Saturation = 1f;
    public float Gamma = 1f;

    protected internal override bool IsNeeded => Parameters != Vector4.One;
    /// <summary>
    /// Gamma is passed inverted: 2 gives 0.5, and anything below 0.01 counts as 0.01, giving 100.
    /// </summary>
    protected override Vector4 Parameters => new(Brightness, Contrast, Saturation, 1f / MathF.Max(Gamma, 0.01f));

    protected override void Render(RenderTexture source, RenderTexture? destination)
    {
        Material.SetKeyword("GAMMA", Gamma != 1f);
        base.Render(source, destination);
    }
}
