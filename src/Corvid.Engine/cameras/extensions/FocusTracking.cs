namespace CorvidEngine.Cameras;

/// <summary>What a <see cref="CameraPostProcessing"/> keeps in focus.</summary>
public enum FocusTracking
{
    None = 0,
    LookAtTarget = 1,
    FollowTarget = 2,
    CustomTarget = 3,

    /// <summary>The focus lies at the offset from the camera itself.</summary>
    Camera = 4,
}
