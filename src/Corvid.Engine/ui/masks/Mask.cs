namespace CorvidEngine.UI;

/// <summary>Shows the graphics below it only where the graphic on its own object is not clear.</summary>
public sealed class Mask : RectMask
{
    public bool ShowGraphic = true;
}
