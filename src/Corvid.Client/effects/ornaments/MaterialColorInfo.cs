using CorvidEngine.Rendering;

/// <summary>A colour of a renderer's own material, and the two ends between which it is blended.</summary>
internal sealed record MaterialColorInfo(Material material, ShaderProperty nameId, Color startColor, Color endColor)
{
    /// <summary>From <see cref="startColor"/> at 0 to <see cref="endColor"/> at 1.</summary>
    public void Blend(float t) =>
        material.OrNull()?.SetColor(nameId, Color.Lerp(startColor, endColor, Maths.Clamp01(t)));
}
