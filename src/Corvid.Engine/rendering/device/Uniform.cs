namespace CorvidEngine.Rendering;

/// <summary>A value that a compiled program reads. A texture's location is its texture unit.</summary>
public sealed class Uniform(string name, UniformType type, int location)
{
    private const string TexelSizeSuffix = "_TexelSize";

    public ShaderProperty Property { get; } = name;
    public UniformType Type => type;
    public int Location => location;

    /// <summary>The texture that it measures, for a name that ends in "_TexelSize".</summary>
    internal ShaderProperty? Measures { get; } =
        name.EndsWith(TexelSizeSuffix, StringComparison.Ordinal)
            ? name[..^TexelSizeSuffix.Length]
            : default(ShaderProperty?);

    /// <summary>What the program holds now, so that an unchanged value is not sent again.</summary>
    internal Matrix4x4 Held;
}
