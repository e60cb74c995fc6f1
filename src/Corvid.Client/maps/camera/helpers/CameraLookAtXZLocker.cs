namespace Common;

/// <summary>Keeps its object upright and turned with the map camera. An offset of 180 degrees faces the camera.</summary>
public sealed class CameraLookAtXZLocker : Behaviour
{
    public float AngleOffset;

    protected override void OnLateFrame()
    {
        if (GameFrame.hasMapCamera)
            Transform.Rotation = Quaternion.Euler(
                0f,
                GameFrame.mainMapCamera.Transform.EulerAngles.Y + AngleOffset,
                0f
            );
    }
}
