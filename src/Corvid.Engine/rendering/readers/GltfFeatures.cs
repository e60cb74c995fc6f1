using Gltf = SharpGLTF.Schema2;

namespace CorvidEngine.Rendering;

/// <summary>What of a glTF file the engine draws, and the names that the rest of the engine gives its parts.</summary>
public static class GltfFeatures
{
    /// <summary>The extensions that the reader honours; any other is named in a warning.</summary>
    internal static readonly string[] Drawn =
    [
        "KHR_materials_emissive_strength",
        "KHR_materials_unlit",
        "KHR_texture_transform",
    ];

    /// <summary>The mesh compression that the engine cannot read; a file may use it with plain meshes too.</summary>
    internal const string Draco = "KHR_draco_mesh_compression";

    /// <summary>
    /// The texture maps of a material that are not drawn, by their channels, and what a warning calls them. The lit
    /// shaders light a surface by its colour alone, so the maps of how shiny it is have nothing to feed.
    /// </summary>
    internal static readonly (string Channel, string Name)[] UndrawnMaps =
    [
        ("MetallicRoughness", "metallic-roughness maps"),
        ("SpecularGlossiness", "specular-glossiness maps"),
    ];

    /// <summary>A node's object, and so its clips' tracks, take this name; an unnamed node gets one from its index.</summary>
    public static string NameOf(Gltf.Node node) =>
        string.IsNullOrEmpty(node.Name) ? $"Node{node.LogicalIndex}" : node.Name;

    public static bool IsDrawn(Gltf.MeshPrimitive primitive) =>
        primitive.DrawPrimitiveType
            is Gltf.PrimitiveType.TRIANGLES
                or Gltf.PrimitiveType.TRIANGLE_STRIP
                or Gltf.PrimitiveType.TRIANGLE_FAN;

    /// <summary>What a primitive that is not drawn is called in a warning.</summary>
    internal static string Describe(Gltf.PrimitiveType mode) => mode == Gltf.PrimitiveType.POINTS ? "points" : "lines";
}
