using CustomShaders;

namespace GameState.Effect;

/// <summary>Crumbles a body away. It starts a little below 0 and ends a little above 1, so that no speck is early or late.</summary>
public sealed class DissolveMaterialModifier()
    : MaterialModifier(CharacterShaders.Dissolve, ShaderHelper._DissolvePercent)
{
    private const float Margin = 0.01f;

    protected override float StartValue => -Margin;
    protected override float EndShare => 1f + Margin;
    protected override bool NeedsShader => true;

    protected override float ValueAt(float share) => share;
}
