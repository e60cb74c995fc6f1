/*
 * In each late frame, turns the object by a limited step towards the direction from one target
 * group member to another. If either member cannot be resolved, the rotation stays as it was.
 */
using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

/// <summary>Turns a target group so that it faces from one of its members towards another, as for a duel.</summary>
public sealed class CineMapCameraDueTargetGroupForward : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float m_Speed = 1f;
    public int m_SourceIndex;
    public int m_TargetIndex = 1;

    private TargetGroup? m_VCamTargetGroup;
    private Transform? m_CachedTransform;

    protected override void OnFirstFrame() =>
        (m_VCamTargetGroup, m_CachedTransform) = (GetComponent<TargetGroup>(), Transform);

    protected override void OnLateFrame()
    {
        // The step is capped at speed times frame time: at 30 degrees a second, a 0.02 second
        // frame turns at most 0.6 degrees.
        if (
            m_CachedTransform.OrNull() is { } self
            && MemberAt(m_SourceIndex) is { } from
            && MemberAt(m_TargetIndex) is { } to
        )
            self.Rotation = Quaternion.RotateTowards(
                self.Rotation,
                Quaternion.LookRotation(to.Position - from.Position),
                m_Speed * Time.Delta
            );
    }

    /// <summary>
    /// The cast makes a negative index huge, so one comparison rejects both ends.
    /// </summary>
    private Transform? MemberAt(int index) =>
        m_VCamTargetGroup.OrNull()?.Members is { Count: >= 2 } members && (uint)index < members.Count
            ? members[index].Target.OrNull()
            : null;
}
