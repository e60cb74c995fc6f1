namespace CorvidEngine.Rendering;

/// <summary>One shared material for each embedded shader, with the shader's defaults. Copy one before changing it.</summary>
public static class BuiltinMaterials
{
    private static readonly Dictionary<string, Material> Known = [];

    static BuiltinMaterials() => Engine.Stopped += Known.Clear;

    public static Material Lit => Get("Corvid/Lit");
    public static Material Transparent => Get("Corvid/Transparent");

    internal static Shader ErrorShader =>
        Shader.Find("Hidden/Error").OrNull()
        ?? throw new InvalidOperationException("The engine's shaders are not embedded.");

    public static Material Get(string shaderName) =>
        Known.GetValueOrDefault(shaderName).OrNull() ?? (Known[shaderName] = new Material(shaderName));
}
