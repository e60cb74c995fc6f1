using CorvidEngine.UI;

namespace CSGUI;

/// <summary>What both kinds of item slot share: which item they hold, and the parts that show it.</summary>
public abstract class ItemSlotWidget : CSGUIWidgetBase
{
    /// <summary>-1 while it is empty.</summary>
    public int itemId = -1;

    /// <summary>The item's serial number, or -1.</summary>
    public long series = -1;
    public int index = -1;
    public GameObject? icon;
    public GameObject? txtCount;
    public GameObject? txtIndex;
    public GameObject? qualityIcon;

    protected Image IconImage => this.Require(icon).Transform.Require<Image>();
    protected Image QualityImage => this.Require(qualityIcon).Transform.Require<Image>();
    protected Text CountText => this.Require(txtCount).Transform.Require<Text>();

    public void SetItemID(int id) => itemId = id;

    public int GetItemID() => itemId;

    public void SetSeries(long value) => series = value;

    public int GetIdex() => index;

    public void SetIdex(int value) => SetIndexText((index = value).ToText());

    public void SetIndexText(string? text) => txtIndex.OrNull()?.GetComponent<Text>().OrNull()?.Content = text ?? "";

    public void SetItemCountColor(float r, float g, float b, float a) => CountText.Color = new Color(r, g, b, a);
}
