using ActorSystem;
using CorvidEngine.Rendering;
using CustomShaders;

/// <summary>Makes the tint of the body part on its object pulse between opaque and clear.</summary>
public sealed class AttachmentAlphaAnimation : Behaviour
{
    /// <summary>Seconds from opaque to clear: half a pulse.</summary>
    public float Duration = 1f;

    private readonly List<MaterialColorInfo> _colors = [];

    protected override void OnFirstFrame()
    {
        foreach (Renderer? renderer in GetComponent<AttachmentBehavior>().OrNull()?.RendererArray ?? [])
        {
            if (renderer.OrNull()?.Material is { } material)
                _colors.Add(new MaterialColorInfo(material, ShaderHelper._TintColor));
        }
    }

    protected override void OnFrame()
    {
        float faded = Duration > 0f ? Maths.PingPong(Time.Now, Duration) / Duration : 0f;
        foreach (MaterialColorInfo color in _colors)
            color.Show(1f - faded);
    }
}
