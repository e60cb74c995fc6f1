/*
 * Fades tint alpha in step with the clock. The first frame collects the tint of each material that
 * the AttachmentBehavior's renderers have, and the frame updates blend them all by one shared
 * value.
 */
using ActorSystem;
using CorvidEngine.Rendering;
using CustomShaders;

/// <summary>Makes the tint of the body part on its object pulse between opaque and clear.</summary>
public sealed class AttachmentAlphaAnimation : Behaviour
{
    /// <summary>Seconds from opaque to clear: half a pulse.</summary>
    public float Duration = 1f;

    private readonly List<MaterialColorInfo> mMaterialInfos = [];
    private AttachmentBehavior? mAttachment;
    private float mLerp;

    protected override void OnCreated() => mAttachment = GetComponent<AttachmentBehavior>();

    protected override void OnFirstFrame()
    {
        foreach (Renderer? renderer in mAttachment.OrNull()?.RendererArray ?? [])
        {
            if (renderer.OrNull()?.Material is not { } material)
                continue;

            // The pulse starts from the material's own alpha, so a tint of 0.6 swings between 0.6
            // and 0.
            Color found = material.GetColor(ShaderHelper._TintColor);
            mMaterialInfos.Add(new MaterialColorInfo(material, ShaderHelper._TintColor, found, found with { A = 0f }));
        }
    }

    protected override void OnFrame()
    {
        if (mMaterialInfos.Count == 0)
            return;

        // With a Duration of 2, a clock at 3 gives 1 / 2 = 0.5; a Duration of 0 or less holds the
        // starting tint.
        mLerp = Duration > 0f ? Maths.PingPong(Time.Now, Duration) / Duration : 0f;
        foreach (MaterialColorInfo info in mMaterialInfos)
            info.Blend(mLerp);
    }
}
