using CorvidEngine.Behaviours;
using CorvidEngine.Rendering;
using CustomShaders;
using Framework;

namespace ActorSystem.Tasks;

/// <summary>A task that switches materials to the shader that eats a body away along a glowing edge.</summary>
public abstract class BurningEdgeTask : TreeTask
{
    public float Duration;
    public Color EdgeColor = Color.White;
    public float EdgeWidth = 0.2f;

    /// <summary>A shader that is not loaded is logged.</summary>
    protected static Shader? FindShader()
    {
        Shader? shader = ShaderManager.Find(CharacterShaders.Reappear);
        if (!shader.IsAlive())
            CharacterShaders.ReportMissing(CharacterShaders.Reappear);
        return shader;
    }

    protected void Apply(Shader shader, Material material)
    {
        material.Shader = shader;
        CharacterShaders.SetEdge(material, EdgeColor, EdgeWidth);
        material.SetFloat("_StartTime", Time.Now);
    }
}
