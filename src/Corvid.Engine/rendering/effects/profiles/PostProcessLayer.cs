/*
 * Chooses one volume's depth of field, blurs a copy of the image and blits the source with both
 * the copy and the focus settings at hand. The choice is made afresh at each read, so it follows
 * changes to the volumes.
 */
namespace CorvidEngine.Rendering;

/// <summary>Applies to its camera the profiles of the enabled volumes.</summary>
public sealed class PostProcessLayer() : ScreenEffect("Hidden/DepthOfField")
{
    private static readonly ShaderProperty BlurredId = "_BlurredTex";

    public LayerMask VolumeLayers = LayerMask.Everything;

    /// <summary>The depth of field in force; null while it is off.</summary>
    public DepthOfField? DepthOfField
    {
        get
        {
            (DepthOfField? winner, float priority) = (null, float.NegativeInfinity);
            foreach (PostProcessVolume volume in PostProcessVolume.All)
            {
                // Of equal priorities the later in the list wins, because the comparison admits a
                // tie.
                if (
                    volume.Priority >= priority
                    && VolumeLayers.Contains(volume.GameObject.Layer)
                    && volume.Profile.OrNull()?.DepthOfField is { Enabled.Overrides: true } settings
                )
                    (winner, priority) = (settings, volume.Priority);
            }
            // Checked only after the choice, so a volume that overrides with off beats a lower one
            // that is on.
            return winner is { Enabled.Value: true } ? winner : null;
        }
    }

    protected internal override bool IsNeeded => DepthOfField is not null;
    protected override Vector4 Parameters =>
        DepthOfField is { } focus
            ? new(focus.FocusDistance, 1f / MathF.Max(focus.FocusRange, 0.01f), 0f, 0f)
            : Vector4.Zero;

    protected override void Render(RenderTexture source, RenderTexture? destination)
    {
        RenderTexture blurred = GaussianBlur.Blur(source, 4, DepthOfField?.BlurAmount ?? 0f);
        Material.SetTexture(BlurredId, blurred);
        base.Render(source, destination);
        // Released only after the blit, which samples it.
        RenderTexture.ReleaseTemporary(blurred);
    }
}
