namespace CSGUI;

/// <summary>How far a window's template has loaded.</summary>
public enum CSGUIWindowLoadState
{
    eNone = 0,
    eLoading = 1,
    eLoaded = 2,
}
