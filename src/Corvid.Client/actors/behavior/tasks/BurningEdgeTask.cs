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

    private const string ShaderName = "Custom/Character/CH_Reappear";

    /// <summary>A shader that is not loaded is logged.</summary>
    protected static Shader? FindShader()
    {
        Shader? shader = ShaderManager.Find(ShaderName);
        if (!shader.IsAlive())
            EngineLog.Error("Not Exit " + ShaderName);
        return shader;
    }

    protected void Apply(Shader shader, Material material)
    {
        material.Shader = shader;
        material.SetTexture(ShaderHelper._NoiseTex, EntityStaticPrefabs.instance.OrNull()?.Texture2D_Reapper_Noise);
        material.SetColor(ShaderHelper._EdgeColor, EdgeColor);
        material.SetFloat(ShaderHelper._EdgeWidth, EdgeWidth);
        material.SetFloat("_StartTime", Time.SinceLevelLoad);
    }
}
