using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>Blurs the background only while the virtual camera beside it is zoomed all the way in.</summary>
public sealed class CineMapCameraDOFControl : Behaviour
{
    public float minimumDistanceLengthOffset = 1f;

    private FramingBody? m_FramingBody;
    private CameraPostProcessing? m_VCamPostProcessing;

    protected override void OnCreated()
    {
        (m_FramingBody, m_VCamPostProcessing) = (GetComponent<FramingBody>(), GetComponent<CameraPostProcessing>());
        if (!m_FramingBody.IsAlive() || m_VCamPostProcessing.OrNull()?.Profile is null)
            Enabled = false;
    }

    protected override void OnLateFrame()
    {
        if (
            m_FramingBody.IsAlive() && m_VCamPostProcessing.OrNull()?.Profile.OrNull()?.DepthOfField is { } depthOfField
        )
            depthOfField.Enabled.Value =
                m_FramingBody.CameraDistance < m_FramingBody.MinimumDistance + minimumDistanceLengthOffset;
    }
}
