namespace CorvidEngine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>Overshoots, and springs back.</summary>
    Elastic,
    Clamped,
}
