namespace CSGUI;

/// <summary>A row of rewards. It only makes the slots; whoever adds one fills it.</summary>
public class CSGUISlotItemPannel : Behaviour
{
    private const int MoneyType = 1;

    /// <summary>Without this, it adds no slot of any kind.</summary>
    public GameObject? prefab;
    public GameObject? prefab_Money;
    public GameObject? prefab_Gold;
    public GameObject? prefab_Exp;

    /// <summary>The template's layout places the slots; these two are kept for it.</summary>
    public int lineCount;
    public float space;
    public GameObject? SlotItems;

    public GameObject? AddItem(int itemId, float scalX, float scalY) => Add(prefab, scalX, scalY);

    public GameObject? AddItemMoney(int count, int type, float scalX, float scalY) =>
        Add(type == MoneyType ? prefab_Money : prefab_Gold, scalX, scalY);

    public GameObject? AddItemExp(int count, float scalX, float scalY) => Add(prefab_Exp, scalX, scalY);

    private GameObject? Add(GameObject? template, float scaleX, float scaleY)
    {
        if (!prefab.IsAlive())
            return null;

        GameObject slot = Instantiate(this.Require(template), this.Require(SlotItems).Transform);
        slot.SetActive(true);
        slot.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        return slot;
    }
}
