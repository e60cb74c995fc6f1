using CorvidEngine.Rendering;

/// <summary>A colour of a renderer's own material as it was found, so that its alpha can be faded and brought back.</summary>
internal readonly struct MaterialColorInfo(Material material, ShaderProperty property)
{
    private readonly Color _found = material.GetColor(property);

    /// <summary>From 0 for clear to 1 for the colour as it was found.</summary>
    public void Show(float share) =>
        material.OrNull()?.SetColor(property, _found with { A = _found.A * Maths.Clamp01(share) });
}
