namespace CorvidEngine.Rendering;

/// <summary>A compiled variant of a shader pass, owned by that pass.</summary>
public abstract class ShaderProgram(Uniform[] uniforms) : IDisposable
{
    public ReadOnlySpan<Uniform> Uniforms => uniforms;

    public abstract void Dispose();
}
