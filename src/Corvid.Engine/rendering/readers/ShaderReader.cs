namespace CorvidEngine.Rendering;

/// <summary>Reads a shader, which can be found by its declared name from then on.</summary>
internal sealed class ShaderReader : AssetReader
{
    public override string[] Endings => [".shader"];
    public override Type[] Kinds { get; } = [typeof(Shader)];

    public override EngineObject Read(AssetFile file)
    {
        try
        {
            return Shader.Parse(file.Text);
        }
        catch (InvalidDataException error)
        {
            throw new AssetException(error.Message);
        }
    }
}
