namespace CorvidEngine.Rendering;

/// <summary>The places in a camera's work where a command buffer can run.</summary>
public enum CameraEvent
{
    AfterOpaque,
    AfterTransparent,
}
