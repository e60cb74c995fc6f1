/*
 * Raises the shown share from 0 to 1 behind the edge.
 */
using ActorSystem;

namespace GameState.Effect;

/// <summary>Lets a body materialise.</summary>
public sealed class ReappearShaderlModifier : EdgeMaterialModifier
{
    protected override float ValueAt(float share) => share;

    /// <summary>
    /// Restores the shaders before the end flag is returned, without waiting for OnStop.
    /// </summary>
    protected override void OnFinished() => DOEnd();

    protected override void OnRendererMissing(eBodyParts part, int index) =>
        EngineLog.Warning($"BodyPart:{part} RendererArray index:{index} is null in ReappearShaderlModifier!");
}
