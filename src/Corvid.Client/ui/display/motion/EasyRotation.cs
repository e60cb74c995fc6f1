namespace Motion;

/// <summary>Turns its object at a steady speed.</summary>
public class EasyRotation : Behaviour
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 RotationSpeed;
    public eRotationSpace RotationSpace;

    protected override void OnFrame()
    {
        Vector3 angles = RotationSpeed * Time.Delta;
        if (RotationSpace == eRotationSpace.Self)
            Transform.Rotate(angles);
        else
            Transform.Rotation = Quaternion.Euler(angles) * Transform.Rotation;
    }
}
