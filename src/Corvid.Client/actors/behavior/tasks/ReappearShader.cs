using CorvidEngine.Behaviours;
using CorvidEngine.Rendering;

namespace ActorSystem.Tasks;

/// <summary>
/// Lets the actor's body materialise. The shader times that itself, so the task does not wait; it fails when it could
/// not begin.
/// </summary>
public sealed class ReappearShader : BurningEdgeTask
{
    private bool _hasBegun;

    protected override void OnStart()
    {
        if (Duration > 0f)
            GetComponent<Actor>().OrNull()?.FilterAttachment(eRenderBody.eBody, Begin);
    }

    protected override TreeStatus OnUpdate() => _hasBegun ? TreeStatus.Success : TreeStatus.Failure;

    private void Begin(AttachmentSlot slot)
    {
        if (FindShader() is not { } shader || slot.attachmentBehavior is not { } part)
            return;

        _hasBegun = true;
        foreach (Renderer? renderer in part.RendererArray)
        {
            if (renderer.OrNull()?.Material is not { } material)
                continue;

            Apply(shader, material);
            material.SetFloat("_DissolveSpeed", Duration);
        }
    }
}
