/*
 * Writes each part of an equipment tip into its own widget, one setter per part, on top of the
 * name and slot from the base class. The setters are independent and may be called in any order.
 */
using System.Globalization;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The tip of a piece of equipment.</summary>
public class EquipTipsCMP : BaseTipsCMP
{
    /// <summary>
    /// The gems take rows 6 and 7 of the base attribute lists, so SetStoneValue needs at least
    /// eight entries in both.
    /// </summary>
    private const int FirstStoneRow = 6;

    public Text? typeText;
    public Text? starText;
    public Text? fightValueText;
    public List<Image> starlist = [];

    /// <summary>How far it has been strengthened.</summary>
    public CSGUIProgressbar? lhBar;
    public List<Text> baseAttrKeylist = [];
    public List<Text> baseAttrValuelist = [];
    public List<Text> addAttrlist = [];
    public GameObject? stone1;
    public GameObject? stone2;

    public void SetType(string type) => this.Require(typeText).Content = $"类型:{type}";

    public void SetFightValue(int value) => this.Require(fightValueText).Content = value.ToText();

    /// <summary>Hides none of the stars beyond the count.</summary>
    public void SetStarCount(int count)
    {
        // A count above the length of starlist throws; zero or less lights none.
        for (int star = 0; star < count; star++)
            starlist[star].GameObject.SetActive(true);
    }

    public void SetStrongProgress(int min, int max)
    {
        CSGUIProgressbar bar = this.Require(lhBar);
        // The cast keeps the fraction that integer division would lose: 30 of 120 on a bar of 100
        // gives 25. A max of zero shows an empty bar.
        bar.Value = max == 0 ? 0 : (int)((float)min / max * bar.Max);
    }

    /// <summary>Shows the two gem rows, always with the same figures.</summary>
    public void SetStoneValue()
    {
        ShowStone(this.Require(stone1), FirstStoneRow, "{0}级攻击宝石", "攻击{0}");
        ShowStone(this.Require(stone2), FirstStoneRow + 1, "{0}级防御宝石", "防御{0}");
    }

    /// <summary>
    /// Fills {0} with level 1 in the name and 999 in the value, as in "攻击999".
    /// </summary>
    private void ShowStone(GameObject stone, int row, string name, string value)
    {
        stone.SetActive(true);
        baseAttrKeylist[row].Content = string.Format(CultureInfo.InvariantCulture, name, 1);
        baseAttrValuelist[row].Content = string.Format(CultureInfo.InvariantCulture, value, 999);
    }
}
