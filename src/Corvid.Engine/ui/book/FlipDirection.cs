namespace CorvidEngine.UI;

/// <summary>The way in which a page of a <see cref="PageCurlBook"/> turns.</summary>
public enum FlipDirection
{
    RightToLeft = 0,
    LeftToRight = 1,
}
