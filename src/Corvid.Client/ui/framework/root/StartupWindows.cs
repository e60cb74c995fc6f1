namespace CSGUI;

/// <summary>Which windows a game mode shows when it starts, and which cached windows it closes first.</summary>
public sealed class StartupWindows
{
    public List<string> fonts = [];
    public List<Entry> gamemodeUI = [];
    public List<string> cachedGameUI = [];

    /// <summary>The windows of one game mode.</summary>
    public sealed class Entry
    {
        public string name = "";
        public List<string> show_windows = [];
        public List<string> close_cachedGameUI_before_show_windows = [];
    }
}
