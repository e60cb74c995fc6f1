namespace CorvidEngine.Rendering;

/// <summary>A device that draws nothing, for runs without a window. It can keep the frame's draws for a test to look at.</summary>
public sealed class HeadlessDevice : IGraphicsDevice
{
    private RenderTexture? _target;
    private RenderState _state;
    private HeadlessProgram? _program;

    public string Name => "Headless";

    /// <summary>It keeps nothing on a device.</summary>
    public int LiveObjects => 0;

    /// <summary>A test may take it away, to stand for a weaker device.</summary>
    public bool SupportsRenderTextures { get; set; } = true;

    /// <summary>A test may take it away, to stand for a device that draws one copy at a time.</summary>
    public bool SupportsInstancing { get; set; } = true;

    /// <summary>Set before the first draw to have <see cref="Draws"/> filled.</summary>
    public bool IsRecording { get; set; }
    public List<HeadlessDraw> Draws { get; } = [];
    public int DrawCount { get; private set; }

    /// <summary>Only an "#error" line fails here.</summary>
    public ShaderProgram? Compile(string vertex, string fragment, out string errors)
    {
        string code = vertex + fragment;
        errors = code.Split('\n').FirstOrDefault(line => line.StartsWith("#error", StringComparison.Ordinal), "");
        return errors == "" ? new HeadlessProgram(code) : null;
    }

    public void BeginFrame()
    {
        Draws.Clear();
        DrawCount = 0;
    }

    public void SetTarget(RenderTexture? target, PixelRect viewport) => _target = target;

    public void Clear(Color? color) { }

    public void SetState(in RenderState state) => _state = state;

    public void SetProgram(ShaderProgram program) => _program = (HeadlessProgram)program;

    public void SetValues(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        if (IsRecording && !values.IsEmpty)
            _program?.Values.SetVector(uniform.Property, values[0]);
    }

    public void SetTexture(Uniform uniform, Texture texture)
    {
        if (IsRecording)
            _program?.Values.SetTexture(uniform.Property, texture);
    }

    public void Draw(Mesh mesh, IndexRange indices, ReadOnlySpan<Matrix4x4> instances)
    {
        DrawCount++;
        if (!IsRecording || _program is null)
            return;

        var values = new MaterialPropertyBlock();
        values.CopyFrom(_program.Values);
        Draws.Add(new HeadlessDraw(mesh, indices, instances.Length, _target, _state, _program.Code, values));
    }

    public void Copy(RenderTexture? source, PixelRect from, RenderTexture? destination, PixelRect to) { }

    public void ReadPixels(RenderTexture? source, Picture picture) => Array.Clear(picture.Pixels);
}
