/*
 * Holds one shader set-up under a text id, which buffconfig refers to in its shader column. Once
 * the columns are filled, DoneRead turns colour lists into Color values and property names into
 * shader property ids.
 */
using CorvidEngine.Rendering;

namespace ConfigData;

/// <summary>A named shader set-up with its textures, colours and numbers.</summary>
[Table]
public partial class shaderconfig : RawData<string>
{
    public const float oneOver255 = 1f / 255f;

    public string name = "";
    public string postfix = "";
    public bool supportAlphaModifier;
    public List<string>? textures;
    public List<shaderconfig_color>? colors;
    public List<shaderconfig_floats>? floats;

    public override void DoneRead()
    {
        foreach (shaderconfig_color property in colors ?? [])
        {
            if (property.value is not [var red, var green, var blue, ..])
                throw new InvalidDataException($"shaderconfig {id}: the colour {property.name} needs three values.");
            // The row counts to 255 and Color to 1, so 255, 51, 0 becomes 1, 0.2, 0; without a
            // fourth value alpha is 1.
            float alpha = property.value.Count > 3 ? property.value[3] * oneOver255 : 1f;
            property.color = new Color(red * oneOver255, green * oneOver255, blue * oneOver255, alpha);
            // The name and list are dropped after conversion, so a second DoneRead would throw at
            // the check above.
            property.hash = Shader.PropertyToId(property.name ?? "");
            (property.name, property.value) = (null, null);
        }
        foreach (shaderconfig_floats property in floats ?? [])
        {
            property.hash = Shader.PropertyToId(property.name ?? "");
            property.name = null;
        }
    }
}
