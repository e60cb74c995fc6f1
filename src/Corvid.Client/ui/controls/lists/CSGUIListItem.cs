namespace CSGUI;

/// <summary>An item of a <see cref="CSGUIListView"/>.</summary>
public class CSGUIListItem : CSGUIWidgetBase
{
    /// <summary>Whether it must be refreshed when it is next in view.</summary>
    public bool IsDirty { get; set; } = true;

    /// <summary>Where it was inserted, or -1 if it was appended.</summary>
    public int Index { get; set; }
}
