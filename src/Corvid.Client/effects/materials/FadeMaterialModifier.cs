using CorvidEngine.Rendering;
using CustomShaders;

namespace GameState.Effect;

/// <summary>Drives a body's opacity. A material that has an "_Alpha" of its own keeps its shader.</summary>
public abstract class FadeMaterialModifier() : MaterialModifier(CharacterShaders.Fade, ShaderHelper._Alpha)
{
    protected sealed override void Prepare(Material material, Shader shader)
    {
        if (!material.HasProperty(ShaderHelper._Alpha))
            material.Shader = shader;
    }
}
