using ActorSystem;

namespace GameState.Effect;

/// <summary>Fades a body out. It shows again a frame after the end, so the caller hides the creature by then.</summary>
public sealed class FadeOutMaterialModifier : FadeMaterialModifier
{
    protected override bool ReportsLostMaterials => true;

    protected override float ValueAt(float share) => 1f - share;

    protected override void OnRendererMissing(eBodyParts part, int index) =>
        EngineLog.Warning($"BodyPart:{part} RendererArray index:{index} is null in in FadeOutMaterialModifier!");
}
