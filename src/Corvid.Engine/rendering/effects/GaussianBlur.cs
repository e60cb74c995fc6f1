namespace CorvidEngine.Rendering;

/// <summary>Blurs a camera's image. The work is done at a lower resolution, which is both cheaper and softer.</summary>
public sealed class GaussianBlur : ImageEffect
{
    private static readonly ShaderProperty StepId = "_Step";

    /// <summary>The spacing of the samples, in pixels of the smaller image.</summary>
    public float Amount = 1f;
    public int Passes = 1;
    public int Downscaling = 4;

    protected internal override bool IsNeeded => Amount > 0f && Passes > 0;

    /// <summary>Gives a smaller, blurred copy in a temporary texture, which the caller releases.</summary>
    public static RenderTexture Blur(Texture source, int downscaling, float amount = 1f, int passes = 1)
    {
        downscaling = Math.Max(downscaling, 1);
        RenderTexture result = RenderTexture.GetTemporary(source.Width / downscaling, source.Height / downscaling);
        RenderTexture between = RenderTexture.GetTemporary(result.Width, result.Height);
        Material material = BuiltinMaterials.Get("Hidden/Blur");
        Graphics.Blit(source, result);
        for (int pass = 0; pass < passes; pass++)
        {
            material.SetVector(StepId, new Vector4(amount / result.Width, 0f, 0f, 0f));
            Graphics.Blit(result, between, material);
            material.SetVector(StepId, new Vector4(0f, amount / result.Height, 0f, 0f));
            Graphics.Blit(between, result, material);
        }
        RenderTexture.ReleaseTemporary(between);
        return result;
    }

    protected override void Render(RenderTexture source, RenderTexture? destination)
    {
        RenderTexture blurred = Blur(source, Downscaling, Amount, Passes);
        Graphics.Blit(blurred, destination);
        RenderTexture.ReleaseTemporary(blurred);
    }
}
