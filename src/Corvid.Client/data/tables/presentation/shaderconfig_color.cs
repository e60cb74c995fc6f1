namespace ConfigData;

/// <summary>A colour property. Once the row is read, only <see cref="color"/> and <see cref="hash"/> are set.</summary>
[CellRecord]
public sealed partial class shaderconfig_color
{
    public string? name;
    public List<float>? value;

    [NotColumn]
    public Color color;

    [NotColumn]
    public int hash;
}
