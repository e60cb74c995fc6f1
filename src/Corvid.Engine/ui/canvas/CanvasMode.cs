namespace CorvidEngine.UI;

/// <summary>Where a root canvas is.</summary>
public enum CanvasMode
{
    /// <summary>Over everything that cameras draw. A world unit is a pixel.</summary>
    Overlay,

    /// <summary>In front of its camera, filling the view. Without a camera it is an overlay.</summary>
    Camera,
    World,
}
