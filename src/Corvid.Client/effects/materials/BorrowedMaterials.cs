using CorvidEngine.Rendering;

namespace GameState.Effect;

/// <summary>Renderers' own materials that a look changes for a while, with what it takes to put them right again.</summary>
internal sealed class BorrowedMaterials
{
    private readonly List<(Material Material, Shader? Shader)> _borrowed = [];
    private readonly Stack<(Material Material, ShaderProperty Property, Vector4 Value)> _overridden = [];

    public bool IsEmpty => _borrowed.Count == 0;

    /// <summary>The renderer's own material, whose present shader is remembered.</summary>
    public Material? Borrow(Renderer? renderer)
    {
        if (renderer.OrNull()?.Material is not { } material)
            return null;

        _borrowed.Add((material, material.Shader));
        return material;
    }

    /// <summary>Sets a value until the material is given back. Call it while the material still has its own shader.</summary>
    public void Override(Material material, ShaderProperty property, Vector4 value)
    {
        if (material.HasProperty(property))
            _overridden.Push((material, property, material.GetVector(property)));
        material.SetVector(property, value);
    }

    /// <summary>Forgets the materials that have been destroyed, and answers how many there were.</summary>
    public int DropLost() => _borrowed.RemoveAll(static entry => !entry.Material.IsAlive());

    /// <summary>Sets a value on all of them, where it stays.</summary>
    public void SetFloat(ShaderProperty property, float value)
    {
        foreach (var (material, _) in _borrowed)
            material.OrNull()?.SetFloat(property, value);
    }

    public void GiveBack()
    {
        // Backwards, since two parts may list one renderer, and then only the first record has its own shader.
        for (int index = _borrowed.Count - 1; index >= 0; index--)
            _borrowed[index].Material.OrNull()?.Shader = _borrowed[index].Shader;
        _borrowed.Clear();
        while (_overridden.TryPop(out var old))
            old.Material.OrNull()?.SetVector(old.Property, old.Value);
    }
}
