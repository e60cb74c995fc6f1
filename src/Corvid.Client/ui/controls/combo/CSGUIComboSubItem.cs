namespace CSGUI;

/// <summary>An entry under the open heading of an accordion.</summary>
public class CSGUIComboSubItem : ComboItem<CSGUIComboSubItem>
{
    public int Mainindex { get; private set; } = -1;

    public void SetMainIndex(int index) => Mainindex = index;
}
