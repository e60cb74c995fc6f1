using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Gives the main camera the range and lens that a map was made for.</summary>
public sealed class TerraCameraSettings : Behaviour
{
    /// <summary>The designer's camera.</summary>
    public Camera? sourceCamera;
    public float farClipPlane = 300f;
    public float fieldOfView = 30f;

    public void CopyFromSourceCamera()
    {
        if (sourceCamera.IsAlive())
            (farClipPlane, fieldOfView) = (sourceCamera.FarClip, sourceCamera.FieldOfView);
    }

    protected override void OnFirstFrame()
    {
        if (Camera.Main is { } main && main != sourceCamera)
            (main.FarClip, main.FieldOfView) = (farClipPlane, fieldOfView);
    }
}
