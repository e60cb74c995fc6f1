namespace CorvidEngine.Rendering;

/// <summary>A named GLSL program with properties, tags and passes. Each set of keywords is compiled when first drawn.</summary>
public sealed partial class Shader : EngineObject
{
    internal static readonly Vector4 PlainTiling = new(1f, 1f, 0f, 0f);

    private readonly ShaderSource _source;
    private (int Version, ulong Bits) _globalKeywordCache;

    private Shader(ShaderSource source) => (_source, Name) = (source, source.Name);

    public int Queue => _source.Queue;
    public int PassCount => _source.Passes.Count;

    /// <summary>False once a variant has failed to compile.</summary>
    public bool IsSupported { get; internal set; } = true;

    internal MaterialPropertyBlock Defaults => _source.Defaults;

    internal ulong GlobalKeywordBits
    {
        get
        {
            if (_globalKeywordCache.Version != s_keywordVersion)
                _globalKeywordCache = (s_keywordVersion, BitsOf(GlobalKeywords));
            return _globalKeywordCache.Bits;
        }
    }

    /// <summary>Reads the text of a shader file and lets <see cref="Find"/> give it.</summary>
    /// <exception cref="InvalidDataException">The text is not a shader file.</exception>
    public static Shader Parse(string text)
    {
        var shader = new Shader(ShaderParser.Parse(text));
        ShaderLibrary.Add(shader);
        return shader;
    }

    /// <summary>The latest loaded shader of a name, else the built-in one, else null.</summary>
    public static Shader? Find(string name) => ShaderLibrary.Find(name);

    /// <summary>The same number for the same name all through a run, and never 0.</summary>
    public static int PropertyToId(string name) => ((ShaderProperty)name).Id;

    public bool HasProperty(ShaderProperty property) => Defaults.Has(property);

    /// <summary>Empty for a tag that it lacks.</summary>
    public string GetTag(string tag) => _source.Tags.GetValueOrDefault(tag, "");

    /// <summary>Compiles the variant for some keywords and the present global ones now, rather than at its first draw.</summary>
    public void WarmUp(params IEnumerable<string> keywords)
    {
        foreach (ShaderPass pass in _source.Passes)
            pass.GetVariant(this, BitsOf([.. keywords]) | GlobalKeywordBits, RenderPipeline.Device);
    }

    internal ShaderPass GetPass(int index) => _source.Passes[index];

    internal ulong BitsOf(HashSet<string> keywords)
    {
        ulong bits = 0;
        for (int index = 0; index < _source.Keywords.Count; index++)
            bits |= keywords.Contains(_source.Keywords[index]) ? 1ul << index : 0;
        return bits;
    }

    protected override void OnDestroyed()
    {
        ShaderLibrary.Remove(this);
        foreach (ShaderPass pass in _source.Passes)
            pass.ReleaseVariants();
    }
}
