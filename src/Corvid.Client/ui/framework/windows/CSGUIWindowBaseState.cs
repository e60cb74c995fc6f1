namespace CSGUI;

/// <summary>What is known of a window that may not have loaded yet.</summary>
public sealed record CSGUIWindowBaseState
{
    public CSGUIWindowLoadState LoadState { get; set; }
    public bool IsActive { get; set; }
}
