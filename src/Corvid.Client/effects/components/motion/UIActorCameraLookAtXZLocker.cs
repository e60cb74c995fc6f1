using CorvidEngine.Rendering;

namespace Common;

/// <summary>Keeps its object upright and turned as the camera is that shows figures in windows.</summary>
public sealed class UIActorCameraLookAtXZLocker : Behaviour
{
    /// <summary>Degrees added to the camera's yaw.</summary>
    public float AngleOffset;
    public Camera? mCamera;

    /// <summary>Whether a <see cref="CameraRef"/> at or above it goes before the actor scene's camera.</summary>
    public bool m_preferCameraRef = true;

    private bool m_hasCameraSet;

    protected override void OnLateFrame()
    {
        if (!m_hasCameraSet)
        {
            // A camera set with the object counts as found, and turns it from the next frame on.
            if (mCamera.IsAlive())
            {
                m_hasCameraSet = true;
                return;
            }
            mCamera = FindCamera();
            m_hasCameraSet = mCamera.IsAlive();
        }
        if (mCamera.IsAlive())
            Transform.Rotation = Quaternion.Euler(0f, mCamera.Transform.EulerAngles.Y + AngleOffset, 0f);
    }

    private Camera? FindCamera() =>
        m_preferCameraRef && GetComponentInParent<CameraRef>() is { } named
            ? named.m_refCamera
            : ActorSystem.UIActorScene.Instance.OrNull()?.GetUIActorCamera();
}
