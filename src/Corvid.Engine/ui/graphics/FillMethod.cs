namespace CorvidEngine.UI;

/// <summary>How a filled <see cref="Image"/> grows. Each names what its fill origin means.</summary>
public enum FillMethod
{
    /// <summary>From the left (0) or the right (1).</summary>
    Horizontal,

    /// <summary>From the bottom (0) or the top (1).</summary>
    Vertical,

    /// <summary>About a corner: bottom left (0), top left (1), top right (2) or bottom right (3).</summary>
    Radial90,

    /// <summary>About the middle of an edge: bottom (0), left (1), top (2) or right (3).</summary>
    Radial180,

    /// <summary>About the centre, starting at the bottom (0), the right (1), the top (2) or the left (3).</summary>
    Radial360,
}
