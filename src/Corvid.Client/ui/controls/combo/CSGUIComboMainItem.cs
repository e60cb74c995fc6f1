namespace CSGUI;

/// <summary>A heading of an accordion.</summary>
public class CSGUIComboMainItem : ComboItem<CSGUIComboMainItem>
{
    public bool isExpanded { get; internal set; }

    /// <summary>How many sub items open under it.</summary>
    public int addExpandColumCount { get; private set; } = -1;

    public void SetAddExpandColumCount(int c) => addExpandColumCount = c;
}
