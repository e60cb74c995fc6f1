using CorvidEngine.Rendering;
using CustomShaders;

namespace GameState.Effect;

/// <summary>Moves a glowing edge over a body, which shows on one side of it only.</summary>
public abstract class EdgeMaterialModifier()
    : MaterialModifier(CharacterShaders.Reappear, ShaderHelper._DissolvePercent)
{
    public Color EdgeColor { get; init; } = Color.White;
    public float EdgeWidth { get; init; } = 0.2f;

    protected sealed override void Prepare(Material material, Shader shader)
    {
        material.Shader = shader;
        CharacterShaders.SetEdge(material, EdgeColor, EdgeWidth);
    }
}
