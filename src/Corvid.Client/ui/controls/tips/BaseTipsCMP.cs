using CorvidEngine.UI;

namespace CSGUI;

/// <summary>What every tip shows: a name, the item's slot, and perhaps a second panel beside it.</summary>
public class BaseTipsCMP : Behaviour
{
    public Text? nameText;
    public SlotItemBase? slotItem;
    public GameObject? LinePanle;

    public void SetName(string name) => this.Require(nameText).Content = name;

    public void SetLinkPanleIsActive(bool b) => LinePanle.OrNull()?.SetActive(b);
}
