/*
 * Makes a material from a JSON file in two passes. Read settles the shader first, because Apply
 * checks the other members against that shader's properties; the order of members in the file
 * therefore doesn't matter. Apply then handles one member at a time, and a name the shader lacks
 * is reported as a fault while the rest are still read.
 */
using System.Text.Json;

namespace CorvidEngine.Rendering;

/// <summary>Reads a material: its shader, keywords and queue, and every other member as a value of that shader.</summary>
internal sealed class MaterialReader : AssetReader
{
    public override string[] Endings => [".material.json"];
    public override Type[] Kinds { get; } = [typeof(Material)];

    public override EngineObject Read(AssetFile file)
    {
        // An embedded shader goes by its name; any other is a reference, so that its package becomes a dependency.
        StoredValue? named = file.Json.Member("shader");
        string name = named?.As("") ?? BuiltinMaterials.Lit.ShaderName;
        Material material = ShaderLibrary.EmbeddedNames.Contains(name)
            ? new Material(name)
            : new Material(named?.As<Shader?>(null));
        material.Name = file.Name;
        foreach (StoredValue member in file.Json.Members())
            Apply(member, material);
        return material;
    }

    private static void Apply(StoredValue member, Material material)
    {
        switch (member.Key)
        {
            case "shader":
                break;
            case "queue":
                material.Queue = member.As(-1);
                break;
            case "instancing":
                material.EnableInstancing = member.As(false);
                break;
            case "keywords":
                Array.ForEach(member.As<string[]>([]), material.EnableKeyword);
                break;
            // With no shader there is nothing to check against, so the member is passed over
            // without a fault. Otherwise a default texture marks a texture property, and the JSON
            // kind settles the rest: 0.5 is set as a float, anything but a number is read as a
            // colour.
            case string name when material.Shader is { } shader:
                if (!shader.HasProperty(name))
                    member.Fault($"The shader '{shader.Name}' has no property '{name}'.");
                else if (shader.Defaults.GetTexture(name) is not null)
                    material.SetTexture(name, member.As<Texture?>(null));
                else if (member.Kind == JsonValueKind.Number)
                    material.SetFloat(name, member.As(0f));
                else
                    material.SetColor(name, member.As(Color.White));
                break;
        }
    }
}
