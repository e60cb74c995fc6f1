namespace CorvidEngine.Rendering;

/// <summary>One pass of a shader: its code, its state and the variants compiled from it so far.</summary>
internal sealed class ShaderPass(string vertex, string fragment, PassState state, List<string> keywords)
{
    private readonly Dictionary<ulong, ShaderProgram?> _variants = [];
    private IGraphicsDevice? _device;

    public PassState State => state;

    /// <summary>Null for a variant that does not compile. The first such fault of a shader is logged.</summary>
    public ShaderProgram? GetVariant(Shader owner, ulong keywordBits, IGraphicsDevice device)
    {
        if (_device != device)
        {
            ReleaseVariants();
            _device = device;
        }
        return _variants.TryGetValue(keywordBits, out ShaderProgram? program)
            ? program
            : _variants[keywordBits] = Compile(owner, keywordBits, device);
    }

    public void ReleaseVariants()
    {
        foreach (ShaderProgram? program in _variants.Values)
            program?.Dispose();
        _variants.Clear();
    }

    private ShaderProgram? Compile(Shader owner, ulong keywordBits, IGraphicsDevice device)
    {
        string head =
            "#version 330 core\n"
            + string.Concat(
                keywords.Where((_, bit) => (keywordBits >> bit & 1) != 0).Select(keyword => $"#define {keyword} 1\n")
            );
        ShaderProgram? program = device.Compile(head + vertex, head + fragment, out string errors);
        if (program is null && owner.IsSupported)
        {
            owner.IsSupported = false;
            EngineLog.Error($"The shader '{owner.Name}' does not compile: {errors}");
        }
        return program;
    }
}
