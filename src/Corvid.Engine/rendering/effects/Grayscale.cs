namespace CorvidEngine.Rendering;

/// <summary>Drains the colour from a camera's image.</summary>
public sealed class Grayscale() : ScreenEffect("Hidden/ColorEnhance")
{
    public float Amount = 1f;

    protected internal override bool IsNeeded => Amount > 0f;
    protected override Vector4 Parameters => new(1f, 1f, 1f - Maths.Clamp01(Amount), 1f);
}
