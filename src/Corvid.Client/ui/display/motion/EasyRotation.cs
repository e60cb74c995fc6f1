namespace Motion;

/// <summary>Turns its object at a steady speed.</summary>
public class EasyRotation : Behaviour
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 RotationSpeed;
    public eRotationSpace RotationSpace;

    protected Transform m_Transform = null!;

    protected override void OnCreated() => m_Transform = Transform;

    protected override void OnFrame() => Turn();

    protected void Turn()
    {
        Vector3 angles = RotationSpeed * Time.Delta;
        if (RotationSpace == eRotationSpace.Self)
            m_Transform.Rotate(angles);
        else
            m_Transform.Rotation = Quaternion.Euler(angles) * m_Transform.Rotation;
    }
}
