/*
 * Builds the JSON of a glTF 2 file as one string, from properties that a test sets through an
 * initialiser. Write first gathers the images and the material's entries, which refer to each
 * other by index, then the vertex buffer, and at last sets them all into a fixed template. The
 * buffer's layout is written down twice, as data in Buffer and as offsets and counts in the
 * template, so a change to one needs the same change to the other. Bytes gives the same text
 * encoded.
 */
using System.Globalization;
using System.Text;
using CorvidEngine.Rendering;

namespace Corvid.Testing;

/// <summary>
/// A glTF file of one upright square tile a metre wide, which faces +z, with a material whose maps are each one colour.
/// Its buffer and images are embedded, so the file stands alone.
/// </summary>
public sealed record MappedTile
{
    public Color32 BaseColor { get; init; } = new(255, 255, 255, 255);

    /// <summary>What the colour's image is multiplied by; the file leaves it out when it is null.</summary>
    public float[]? BaseColorFactor { get; init; }
    /// <summary>
    /// At the default of zero an emissive map adds no light, since glTF multiplies the map by this
    /// factor.
    /// </summary>
    public float[] EmissiveFactor { get; init; } = [0f, 0f, 0f];
    /// <summary>
    /// When null, both the extension and its entry in the list of used extensions are left out.
    /// </summary>
    public float? EmissiveStrength { get; init; }
    public Color32? EmissiveMap { get; init; }
    public Color32? NormalMap { get; init; }
    /// <summary>
    /// Written only together with a normal map, as the occlusion strength is only with its own map.
    /// </summary>
    public float NormalScale { get; init; } = 1f;
    public Color32? OcclusionMap { get; init; }
    public float OcclusionStrength { get; init; } = 1f;
    /// <summary>
    /// When null, no metallic or roughness factor is written either, so glTF's defaults of 1 hold
    /// for both: a fully rough metal.
    /// </summary>
    public Color32? MetallicRoughnessMap { get; init; }

    /// <summary>How wide the colour's image is; the others are 4 pixels square.</summary>
    public int BaseColorWidth { get; init; } = 4;

    /// <summary>Whether the material blends with what lies behind it.</summary>
    public bool Blends { get; init; }

    /// <summary>Whether the file gives the tangents, which point along u with the bitangent up the image.</summary>
    public bool WithTangents { get; init; } = true;

    /// <summary>The corners in the file's space, anticlockwise from the bottom left, and where each reads the images.</summary>
    public static readonly float[][] Corners =
    [
        [-0.5f, -0.5f, 0f],
        [0.5f, -0.5f, 0f],
        [0.5f, 0.5f, 0f],
        [-0.5f, 0.5f, 0f],
    ];
    /// <summary>
    /// In glTF v runs down the image from 0 at the top, so the bottom left corner reads (0, 1).
    /// </summary>
    public static readonly float[][] Uvs =
    [
        [0f, 1f],
        [1f, 1f],
        [1f, 0f],
        [0f, 0f],
    ];

    /// <summary>
    /// The images must be complete before the template is filled in, because each call of Texture
    /// adds one as the material is being put together.
    /// </summary>
    public string Write()
    {
        // The base colour is always image 0, which the material's text below relies on.
        List<string> images = [Image(BaseColor, BaseColorWidth)];
        string Texture(Color32 color)
        {
            // Adds the image first, so that its index is the new count less one: the first map
            // after the base colour gets index 1. Textures and images share their numbering, as
            // texture i has image i for its source.
            images.Add(Image(color));
            return $$"""{ "index": {{images.Count - 1}} }""";
        }

        var material = new List<string>();
        // Each optional entry brings its own leading comma, so that leaving it out still gives
        // valid JSON.
        string pbr = $$"""
            "baseColorTexture": { "index": 0 }
            {{(BaseColorFactor is { } factor ? $", \"baseColorFactor\": [{Numbers(factor)}]" : "")}}
            {{(MetallicRoughnessMap is { } shiny ? $", \"metallicRoughnessTexture\": {Texture(shiny)}" : "")}}
            """;
        material.Add(
            $$"""
            "pbrMetallicRoughness": { {{pbr}} }
            """
        );
        material.Add($"\"emissiveFactor\": [{Numbers(EmissiveFactor)}]");
        if (Blends)
            material.Add("\"alphaMode\": \"BLEND\"");
        if (EmissiveMap is { } glow)
            material.Add($"\"emissiveTexture\": {Texture(glow)}");
        // Texture returns a closed object, so its last brace is cut off to add the scale inside
        // it: { "index": 1 } becomes { "index": 1 , "scale": 1 }.
        if (NormalMap is { } bumps)
            material.Add($"\"normalTexture\": {Texture(bumps)[..^1]}, \"scale\": {Number(NormalScale)} }}");
        if (OcclusionMap is { } creases)
            material.Add(
                $"\"occlusionTexture\": {Texture(creases)[..^1]}, \"strength\": {Number(OcclusionStrength)} }}"
            );
        // Stands between two other entries of the template, and therefore carries its own trailing
        // comma when it is not empty.
        string extensions = "";
        if (EmissiveStrength is { } strength)
        {
            material.Add(
                $$"""
                "extensions": { "KHR_materials_emissive_strength": { "emissiveStrength": {{Number(strength)}} } }
                """
            );
            extensions = """ "extensionsUsed": ["KHR_materials_emissive_strength"], """;
        }

        byte[] buffer = Buffer();
        // Four bytes a float, for four corners, of 3 position, 3 normal and 2 texture floats, with
        // 4 more for a tangent: 192 bytes with tangents and 128 without. The indices start there.
        int vertexBytes = 4 * 4 * (3 + 3 + 2 + (WithTangents ? 4 : 0));
        // Tangents take accessor 3 and move the indices from 3 to 4, so both places that name the
        // indices' number depend on the same flag.
        string tangent = WithTangents ? """, "TANGENT": 3""" : "";
        // The position accessor's bounds are fixed text and have to match Corners, as the counts
        // of 4 corners and 6 indices have to match Buffer.
        return $$"""
            { "asset": { "version": "2.0" }, {{extensions}}
              "scene": 0, "scenes": [{ "nodes": [0] }], "nodes": [{ "name": "tile", "mesh": 0 }],
              "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0, "NORMAL": 1, "TEXCOORD_0": 2{{tangent}} },
                "indices": {{(WithTangents ? 4 : 3)}}, "material": 0 }] }],
              "materials": [{ {{string.Join(", ", material)}} }],
              "textures": [{{string.Join(", ", images.Select((_, index) => $"{{ \"source\": {index} }}"))}}],
              "images": [{{string.Join(", ", images.Select(uri => $"{{ \"uri\": \"{uri}\" }}"))}}],
              "buffers": [{ "uri": "data:application/octet-stream;base64,{{Convert.ToBase64String(buffer)}}",
                "byteLength": {{buffer.Length}} }],
              "bufferViews": [
                { "buffer": 0, "byteOffset": 0, "byteLength": 48 },
                { "buffer": 0, "byteOffset": 48, "byteLength": 48 },
                { "buffer": 0, "byteOffset": 96, "byteLength": 32 },
                {{(WithTangents ? """{ "buffer": 0, "byteOffset": 128, "byteLength": 64 },""" : "")}}
                { "buffer": 0, "byteOffset": {{vertexBytes}}, "byteLength": 12 } ],
              "accessors": [
                { "bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC3",
                  "min": [-0.5, -0.5, 0], "max": [0.5, 0.5, 0] },
                { "bufferView": 1, "componentType": 5126, "count": 4, "type": "VEC3" },
                { "bufferView": 2, "componentType": 5126, "count": 4, "type": "VEC2" },
                {{(WithTangents ? """{ "bufferView": 3, "componentType": 5126, "count": 4, "type": "VEC4" },""" : "")}}
                { "bufferView": {{(WithTangents ? 4 : 3)}}, "componentType": 5123, "count": 6, "type": "SCALAR" } ] }
            """;
    }

    /// <summary>
    /// Lays the attributes one after another, not interleaved: positions at byte 0, normals at 48,
    /// texture coordinates at 96 and tangents, if any, at 128. The buffer views in Write count on
    /// this order.
    /// </summary>
    private byte[] Buffer()
    {
        List<float> floats = [.. Corners.SelectMany(corner => corner)];
        floats.AddRange(Enumerable.Repeat((float[])[0f, 0f, 1f], 4).SelectMany(normal => normal));
        floats.AddRange(Uvs.SelectMany(uv => uv));
        if (WithTangents)
            floats.AddRange(Enumerable.Repeat((float[])[1f, 0f, 0f, 1f], 4).SelectMany(tangent => tangent));
        List<byte> bytes = [.. floats.SelectMany(BitConverter.GetBytes)];
        // Two triangles share the diagonal from corner 0 to corner 2, both anticlockwise as seen
        // from +z. Six indices of two bytes make the 12 bytes of the last view.
        foreach (ushort index in (ushort[])[0, 1, 2, 0, 2, 3])
            bytes.AddRange(BitConverter.GetBytes(index));
        return [.. bytes];
    }

    private static string Image(Color32 color, int width = 4)
    {
        var picture = new Picture(width, 4);
        Array.Fill(picture.Pixels, color);
        return "data:image/png;base64," + Convert.ToBase64String(picture.EncodePng());
    }

    private static string Numbers(float[] values) => string.Join(", ", values.Select(Number));

    /// <summary>
    /// A culture with a decimal comma would turn 0.5 into 0,5, which JSON reads as two numbers.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The file as UTF-8, for a package.</summary>
    public byte[] Bytes() => Encoding.UTF8.GetBytes(Write());
}
