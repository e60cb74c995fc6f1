using System.Collections;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Freezes one frame of some cameras in a raw image, and keeps them off for as long as it is enabled.</summary>
public class CSGUBlurCanvas : RectBehaviour
{
    /// <summary>Made on the first enabling and kept for the next.</summary>
    public RenderTexture? m_BlurTexture;
    public Camera[] m_TargetCameras = [];
    public RawImage? m_RawImage;

    /// <summary>Set by templates; the blur does not need it.</summary>
    public Canvas? m_ParentCanvas;

    /// <summary>The texture's size as a multiple of the rectangle's; a small one blurs the picture.</summary>
    public Vector2 m_Size = Vector2.One;

    protected override void OnEnable()
    {
        if (!m_BlurTexture.IsAlive())
        {
            Vector2 size = Vector2.Max(Vector2.Scale(RectTransform.Rect.Size, m_Size), Vector2.One);
            this.Require(m_RawImage).Texture = m_BlurTexture = new RenderTexture(
                (int)size.X,
                (int)size.Y,
                depthBits: 24
            );
        }
        foreach (Camera camera in m_TargetCameras)
            camera.OrNull()?.TargetTexture = m_BlurTexture;
        StartRoutine(DisableCameras());
    }

    protected override void OnDisable()
    {
        m_RawImage.OrNull()?.Enabled = false;
        StopAllRoutines();
        foreach (Camera camera in m_TargetCameras)
        {
            if (camera.IsAlive())
                (camera.TargetTexture, camera.Enabled) = (null, true);
        }
    }

    protected override void OnDestroyed() => Destroy(m_BlurTexture);

    private IEnumerator DisableCameras()
    {
        this.Require(m_RawImage).Enabled = true;
        yield return Wait.EndOfFrame;
        foreach (Camera camera in m_TargetCameras)
            camera.OrNull()?.Enabled = false;
    }
}
