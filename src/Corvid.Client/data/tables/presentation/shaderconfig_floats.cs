namespace ConfigData;

/// <summary>A number property. Once the row is read, <see cref="hash"/> takes the place of the name.</summary>
[CellRecord]
public sealed partial class shaderconfig_floats
{
    public string? name;
    public float value;

    [NotColumn]
    public int hash;
}
