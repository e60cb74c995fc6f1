using CorvidEngine.Behaviours;
using CorvidEngine.Rendering;

namespace ActorSystem.Tasks;

/// <summary>
/// Lets the actor's body materialise. The shader times that itself, so the task does not wait; it fails when it could
/// not begin.
/// </summary>
public sealed class ReappearShader : BurningEdgeTask
{
    // Those of the last body slot that it changed; a run that changes none keeps the list of the run before.
    private List<Material>? _materials;

    protected override void OnStart()
    {
        if (Duration > 0f)
            GetComponent<Actor>().OrNull()?.FilterAttachment(eRenderBody.eBody, Begin);
    }

    protected override TreeStatus OnUpdate() => _materials is null ? TreeStatus.Failure : TreeStatus.Success;

    private void Begin(AttachmentSlot slot)
    {
        if (FindShader() is not { } shader)
            return;

        _materials = [];
        if (slot.attachmentBehavior is not { } part)
            return;

        foreach (Renderer? renderer in part.RendererArray)
        {
            if (renderer.OrNull()?.Material is not { } material)
                continue;

            Apply(shader, material);
            material.SetFloat("_DissolveSpeed", Duration);
            _materials.Add(material);
            part.AddScriptCreateAsset(material);
        }
    }
}
