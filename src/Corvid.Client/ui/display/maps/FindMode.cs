namespace CSGUI.UIMapSystem;

/// <summary>Who chose the place that a map last sent the player to.</summary>
public enum FindMode
{
    NoFind,

    /// <summary>The player, by a click.</summary>
    ClickFind,

    /// <summary>A script.</summary>
    ToggleFind,
}
