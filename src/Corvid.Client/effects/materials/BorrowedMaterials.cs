using CorvidEngine.Rendering;

namespace GameState.Effect;

/// <summary>
/// Renderers' own materials that a look changes for a while, with what it takes to put them right again. The look owns
/// the two lists, one entry per material and index for index.
/// </summary>
internal sealed class BorrowedMaterials(List<Material> materials, List<Shader?> shaders)
{
    // Only the looks with an edge set values that must be put back; a fade, which culling starts for every creature
    // that comes and goes, never makes the stack.
    private Stack<(Material Material, ShaderProperty Property, Vector4 Value)>? _overridden;

    public bool IsEmpty => materials.Count == 0;

    /// <summary>The renderer's own material, whose present shader is remembered.</summary>
    public Material? Borrow(Renderer? renderer)
    {
        if (renderer.OrNull()?.Material is not { } material)
            return null;

        shaders.Add(material.Shader);
        materials.Add(material);
        return material;
    }

    /// <summary>Sets a value until the material is given back. Call it while the material still has its own shader.</summary>
    public void Override(Material material, ShaderProperty property, Vector4 value)
    {
        if (material.HasProperty(property))
            (_overridden ??= []).Push((material, property, material.GetVector(property)));
        material.SetVector(property, value);
    }

    /// <summary>Sets a value on all of them that still exist, where it stays.</summary>
    public void SetFloat(ShaderProperty property, float value)
    {
        foreach (Material material in materials)
            material.OrNull()?.SetFloat(property, value);
    }

    public void GiveBack()
    {
        // Backwards, since two parts may list one renderer, and then only the first record has its own shader.
        for (int index = materials.Count - 1; index >= 0; index--)
            materials[index].OrNull()?.Shader = shaders[index];
        materials.Clear();
        shaders.Clear();
        while (_overridden?.TryPop(out var old) == true)
            old.Material.OrNull()?.SetVector(old.Property, old.Value);
    }
}
