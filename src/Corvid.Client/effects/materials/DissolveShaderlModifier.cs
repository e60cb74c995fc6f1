/*
 * Lowers the shown share from 1 to 0; the shaders stay lent until OnStop.
 */
namespace GameState.Effect;

/// <summary>Burns a body away.</summary>
public sealed class DissolveShaderlModifier : EdgeMaterialModifier
{
    protected override bool NeedsShader => true;

    protected override float ValueAt(float share) => 1f - share;

    protected override StateUpdateFlag EndFlag => StateUpdateFlag.eDeleteSelf;
}
