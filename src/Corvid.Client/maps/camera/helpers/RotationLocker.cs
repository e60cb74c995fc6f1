namespace Common;

/// <summary>Keeps its object's rotation in the world, whatever its parent does.</summary>
public sealed class RotationLocker : Behaviour
{
    public Vector3 LockedAngles;

    protected override void OnLateFrame() => Transform.EulerAngles = LockedAngles;
}
