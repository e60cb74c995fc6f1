/*
 * Switches the profile's depth of field in each late frame by comparing the framing body's current
 * distance with its minimum plus an offset.
 */
using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>Blurs the background only while the virtual camera beside it is zoomed all the way in.</summary>
public sealed class CineMapCameraDOFControl : Behaviour
{
    public float minimumDistanceLengthOffset = 1f;

    public VirtualCamera? m_Owner;
    public FramingBody? m_FramingBody;

    private CameraPostProcessing? m_VCamPostProcessing;

    protected override void OnCreated()
    {
        if (!m_Owner.IsAlive())
            m_Owner = GetComponent<VirtualCamera>();
        if (!m_FramingBody.IsAlive())
            m_FramingBody = m_Owner.OrNull()?.Body;
        m_VCamPostProcessing = GetComponent<CameraPostProcessing>();
        // Without a body or a profile there is nothing to compare or switch, so the component
        // turns itself off.
        if (!m_FramingBody.IsAlive() || m_VCamPostProcessing.OrNull()?.Profile is null)
            Enabled = false;
    }

    protected override void OnLateFrame()
    {
        // With a minimum of 2 and an offset of 1, the blur is on at 2.9 and off at exactly 3.
        if (
            m_FramingBody.IsAlive() && m_VCamPostProcessing.OrNull()?.Profile.OrNull()?.DepthOfField is { } depthOfField
        )
            depthOfField.Enabled.Value =
                m_FramingBody.CameraDistance < m_FramingBody.MinimumDistance + minimumDistanceLengthOffset;
    }
}
