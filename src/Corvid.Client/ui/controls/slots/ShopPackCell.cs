using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An offer in a shop. The template sends its button's click to <see cref="OnBtnClick"/>.</summary>
public class ShopPackCell : Behaviour
{
    public CSGUISlotItemBase? slotItem;
    public CSGUIIcon? icon;
    public Text? txtMoney;
    public int itemID;
    public int id;

    public OnBtnClickDelegate? onBtnClickDelegate;

    public delegate void OnBtnClickDelegate(int itemID, ShopPackCell cell);

    public void SetBtnClickEvent(OnBtnClickDelegate? e) => onBtnClickDelegate = e;

    public void OnBtnClick() => onBtnClickDelegate?.Invoke(itemID, this);
}
