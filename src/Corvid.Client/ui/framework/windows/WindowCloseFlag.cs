namespace CSGUI;

/// <summary>How a window is going to close.</summary>
public enum WindowCloseFlag
{
    eNone = 0,

    /// <summary>It stays active, out of view.</summary>
    eVisible = 1,

    /// <summary>It is deactivated.</summary>
    eActive = 2,
    eDestroy = 3,
}
