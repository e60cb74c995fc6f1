using CorvidEngine.Rendering;

namespace CustomShaders;

/// <summary>Finds the colour through which a material is faded.</summary>
internal static class TintProperty
{
    /// <summary>"_TintColor", or else "_Color", or else none.</summary>
    public static ShaderProperty? Of(Material material)
    {
        if (material.HasProperty(ShaderHelper._TintColor))
            return ShaderHelper._TintColor;
        return material.HasProperty(ShaderHelper._Color) ? ShaderHelper._Color : default(ShaderProperty?);
    }
}
