namespace CorvidEngine.UI;

/// <summary>What a <see cref="CanvasScaler"/> does on a screen of another shape than its design.</summary>
public enum ScreenFit
{
    /// <summary>The canvas is never smaller than the design.</summary>
    Expand,

    /// <summary>The canvas is never larger than the design.</summary>
    Shrink,
    Match,
}
