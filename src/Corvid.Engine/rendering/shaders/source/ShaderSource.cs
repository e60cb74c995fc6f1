namespace CorvidEngine.Rendering;

/// <summary>What a shader file says.</summary>
internal sealed class ShaderSource(string name)
{
    public const ulong SkinnedBit = 1;
    public const ulong InstancedBit = 2;

    public string Name => name;
    public int Queue { get; set; } = RenderQueue.Geometry;
    public Dictionary<string, string> Tags { get; } = [];
    public MaterialPropertyBlock Defaults { get; } = new();
    public List<ShaderPass> Passes { get; } = [];

    /// <summary>Every name that the code tests for. A keyword's place here is its bit in a variant's key.</summary>
    public List<string> Keywords { get; } = ["CORVID_SKINNED", "CORVID_INSTANCED"];
}
