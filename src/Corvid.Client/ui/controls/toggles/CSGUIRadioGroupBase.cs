using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Items of which at most one is selected. It colours their captions, and each kind marks the selection in its own way.</summary>
public abstract class CSGUIRadioGroupBase : Behaviour
{
    public Transform[] RadioItemList = [];
    public Color SelectedTextColor = Color.White;
    public Color NormalTextColor = Color.White;
    public Color SelectedTextOutlineColor = Color.White;
    public Color NormalTextOutlineColor = Color.White;
    public eTextColorMode textMode;

    /// <summary>-1 while nothing is selected.</summary>
    public int _curSelectedIndex = -1;

    public enum eTextColorMode
    {
        eNone = 0,
        eText = 1,
        eRichLabel = 2,
    }

    /// <summary>A negative index selects nothing.</summary>
    public abstract void SetRadio(int newSelection);

    public void OnRadioButtonClick(int index) => SetRadio(index);

    public void SetTextColor(int oldSelected, int newSelected)
    {
        Paint(Item(oldSelected), NormalTextColor, NormalTextOutlineColor);
        Paint(Item(newSelected), SelectedTextColor, SelectedTextOutlineColor);
    }

    protected Transform? Item(int index) => index < 0 ? null : RadioItemList[index].OrNull();

    private void Paint(Transform? item, Color color, Color outline)
    {
        if (item is null)
            return;

        if (textMode == eTextColorMode.eRichLabel)
            item.GetComponentInChildren<RichLabel>().OrNull()?.Color = color;
        else if (textMode == eTextColorMode.eText && item.GetComponentInChildren<Text>() is { } text)
        {
            text.Color = color;
            text.GetComponent<Outline>().OrNull()?.Color = outline;
        }
    }
}
