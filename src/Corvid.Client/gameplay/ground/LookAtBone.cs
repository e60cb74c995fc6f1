using CorvidEngine.Rendering;

namespace Framework;

/// <summary>Turns a bone, on top of its animation, towards a marker: by default the child "VP_LOOKAT" of a camera.</summary>
public sealed class LookAtBone : Behaviour
{
    public Transform? m_Root;
    public Transform? m_LookAt;
    public float m_restoreSmootTime = 0.5f;
    public float m_lookAtSmootTime = 0.3f;

    /// <summary>Only x counts: beyond it the bone goes back to its animated pose.</summary>
    public Vector3 m_angleMin = new(-72f, -12f, 5f);
    public Vector3 m_angleMax = new(15f, -12f, 11f);
    public bool m_constraintAngle = true;
    public bool m_constraintX = true;
    public bool m_enable;

    /// <summary>The smoothing time of the last frame: one of the two above.</summary>
    public float m_smootTime = 0.3f;
    public Vector3 m_targetAngle;
    public Vector3 m_currentAngle;
    public Vector3 m_currentVelocity;

    public void EnableLookAt(bool enable) => Enabled = m_enable = enable;

    public void SetRootBone(Transform? bone) => m_Root = bone;

    protected override void OnCreated()
    {
        if (!m_LookAt.IsAlive())
        {
            m_LookAt = Camera
                .All.Select(camera => camera.Transform.Find("VP_LOOKAT"))
                .FirstOrDefault(marker => marker.IsAlive());
            if (m_LookAt.IsAlive())
                return;
        }
        if (!m_LookAt.IsAlive() || !m_Root.IsAlive())
            EnableLookAt(false);
    }

    protected override void OnLateFrame()
    {
        if (!m_enable || !m_Root.IsAlive() || !m_LookAt.IsAlive())
            return;

        // The rigs' bones have their axes in another order than objects do.
        Vector3 forward = m_Root.Forward;
        Vector3 toMarker = (m_LookAt.Position - m_Root.Position).Normalized;
        Vector3 turn = Quaternion.FromToRotation(new Vector3(forward.Z, -forward.Y, -forward.X), toMarker).EulerAngles;
        if (m_constraintAngle)
            turn = new Vector3(
                Maths.DeltaAngle(0f, turn.X),
                Maths.DeltaAngle(0f, turn.Y),
                Maths.DeltaAngle(0f, turn.Z)
            );

        m_targetAngle = new Vector3(-turn.Y, -turn.Z, -turn.X);
        if (m_constraintAngle && m_constraintX && (m_targetAngle.X < m_angleMin.X || m_targetAngle.X > m_angleMax.X))
            (m_targetAngle, m_smootTime) = (Vector3.Zero, m_restoreSmootTime);
        else
            m_smootTime = m_lookAtSmootTime;
        m_currentAngle = Vector3.SmoothDamp(
            m_currentAngle,
            m_targetAngle,
            ref m_currentVelocity,
            m_smootTime,
            Time.Delta
        );
        m_Root.Rotation *= Quaternion.Euler(m_currentAngle);
    }
}
