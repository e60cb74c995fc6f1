using CorvidEngine.Rendering;

namespace Common;

/// <summary>Keeps its object upright and turned with the map camera. An offset of 180 degrees faces the camera.</summary>
public sealed class CameraLookAtXZLocker : Behaviour
{
    public float AngleOffset;

    /// <summary>The map camera that it turned with last.</summary>
    public Camera? mCamera;

    protected override void OnLateFrame()
    {
        if (!GameFrame.hasMapCamera)
            return;

        mCamera = GameFrame.mainMapCamera;
        Transform.Rotation = Quaternion.Euler(0f, mCamera.Transform.EulerAngles.Y + AngleOffset, 0f);
    }
}
