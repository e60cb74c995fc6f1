namespace CorvidEngine.Rendering;

/// <summary>A shader with values and keywords. The values outlast a change of shader.</summary>
public sealed class Material : EngineObject
{
    private readonly HashSet<string> _keywords = [];
    private Shader? _shader;
    private int _queue = -1;
    private (Shader? Shader, ulong Bits) _keywordCache;

    public Material(Shader? shader) => Shader = shader;

    /// <summary>Names a shader that need not be loaded before the material is used.</summary>
    public Material(string shaderName) => Name = ShaderName = shaderName;

    public Material(Material source)
    {
        (Name, _shader, ShaderName) = (source.Name, source._shader, source.ShaderName);
        CopyPropertiesFrom(source);
    }

    /// <summary>Null while no shader of its name is loaded; it then draws in a loud colour.</summary>
    public Shader? Shader
    {
        get => _shader.IsAlive() ? _shader : _shader = Shader.Find(ShaderName);
        set => (_shader, ShaderName) = (value, value.OrNull()?.Name ?? "");
    }

    public string ShaderName { get; private set; } = "";

    /// <summary>Its place in the order of drawing. Setting -1 goes back to the shader's.</summary>
    public int Queue
    {
        get => _queue >= 0 ? _queue : Shader.OrNull()?.Queue ?? RenderQueue.Geometry;
        set => _queue = value;
    }

    /// <summary>Marks a material that is meant for instanced draws, which batching tools leave alone.</summary>
    public bool EnableInstancing { get; set; }
    public IReadOnlyCollection<string> Keywords => _keywords;

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    internal MaterialPropertyBlock Values { get; } = new();

    /// <summary>The id of the renderer whose own copy this is, or 0.</summary>
    internal int OwnerId { get; init; }

    /// <summary>Whether the present shader declares a property.</summary>
    public bool HasProperty(ShaderProperty property) => Shader.OrNull()?.HasProperty(property) ?? false;

    public string GetTag(string tag) => Shader.OrNull()?.GetTag(tag) ?? "";

    public float GetFloat(ShaderProperty property) => GetVector(property).X;

    public int GetInt(ShaderProperty property) => (int)GetFloat(property);

    public Color GetColor(ShaderProperty property) => (Color)GetVector(property);

    /// <summary>The shader's default, for a value that was never set.</summary>
    public Vector4 GetVector(ShaderProperty property) =>
        Values.TryGet(property.Id, out ShaderValue value)
            ? value.Vector
            : Shader.OrNull()?.Defaults.GetVector(property) ?? default;

    public Texture? GetTexture(ShaderProperty property) => Values.GetTexture(property);

    public Matrix4x4 GetMatrix(ShaderProperty property) => Values.GetMatrix(property);

    public void SetFloat(ShaderProperty property, float value) => Values.SetFloat(property, value);

    public void SetInt(ShaderProperty property, int value) => Values.SetFloat(property, value);

    public void SetColor(ShaderProperty property, Color value) => Values.SetColor(property, value);

    public void SetVector(ShaderProperty property, Vector4 value) => Values.SetVector(property, value);

    public void SetVectorArray(ShaderProperty property, ReadOnlySpan<Vector4> values) =>
        Values.SetVectorArray(property, values);

    public void SetTexture(ShaderProperty property, Texture? value) => Values.SetTexture(property, value);

    public void SetMatrix(ShaderProperty property, in Matrix4x4 value) => Values.SetMatrix(property, value);

    public void SetTextureOffset(ShaderProperty texture, Vector2 offset) =>
        SetVector(texture.Tiling, GetTiling(texture) with { Z = offset.X, W = offset.Y });

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public void SetKeyword(string keyword, bool isOn)
    {
        if (isOn ? _keywords.Add(keyword) : _keywords.Remove(keyword))
            _keywordCache = default;
    }

    /// <summary>Takes another material's values, keywords and queue, but not its shader.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        Values.CopyFrom(source.Values);
        _keywords.IntersectWith(source._keywords);
        _keywords.UnionWith(source._keywords);
        (_queue, EnableInstancing, _keywordCache) = (source._queue, source.EnableInstancing, default);
    }

    internal ulong KeywordBitsFor(Shader shader)
    {
        if (!ReferenceEquals(_keywordCache.Shader, shader))
            _keywordCache = (shader, shader.BitsOf(_keywords));
        return _keywordCache.Bits;
    }

    private Vector4 GetTiling(ShaderProperty texture) =>
        Values.TryGet(texture.Tiling.Id, out ShaderValue value) ? value.Vector : Shader.PlainTiling;
}
