namespace CorvidEngine.Rendering;

/// <summary>An image effect that is one blit through a shader, whose "_Params" vector it fills.</summary>
public abstract class ScreenEffect(string shaderName) : ImageEffect
{
    private static readonly ShaderProperty ParametersId = "_Params";

    protected Material Material { get; } = new(shaderName);
    protected abstract Vector4 Parameters { get; }

    protected override void Render(RenderTexture source, RenderTexture? destination)
    {
        Material.SetVector(ParametersId, Parameters);
        Graphics.Blit(source, destination, Material);
    }
}
