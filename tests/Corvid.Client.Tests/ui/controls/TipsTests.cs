/*
 * Checks the captions and parts that item tips fill in. Tip builds a tip whose named fields point
 * at a single text child, and TypeText reads that child back. Hidden makes inactive parts, so that
 * a later active state proves the tip switched them on. Values are set by direct calls and read at
 * once, with no frames between.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class TipsTests : ControlTest
{
    [Fact]
    public void EachTipCaptionsItsTypeInItsOwnWay()
    {
        var equip = Tip<EquipTipsCMP>("typeText");
        var item = Tip<ItemTipsCMP>("typeText", "levelText");
        var stone = Tip<StoneTipsCMP>("typeText");
        equip.SetType("武器");
        item.SetType("药品");
        stone.SetType("宝石");
        Assert.Equal(["类型:武器", "类型:药品", "宝石"], new BaseTipsCMP[] { equip, item, stone }.Select(TypeText));

        // levelText is bound to the same text as typeText, so this writes over the type caption
        // and has to come after the check above.
        item.SetLevel(30);
        Assert.Equal("使用等级:30级", item.levelText!.Content);
    }

    [Fact]
    public void AnEquipmentTipShowsItsStarsBarAndGems()
    {
        var tip = Tip<EquipTipsCMP>("typeText");
        tip.starlist = [.. Enumerable.Range(0, 5).Select(_ => Hidden<Image>())];
        // Setting a count switches stars on and switches none off, so 4 followed by 2 leaves four
        // showing. A count beyond the five in the list throws.
        tip.SetStarCount(4);
        tip.SetStarCount(2);
        Assert.Equal([true, true, true, true, false], tip.starlist.Select(star => star.GameObject.ActiveSelf));
        Assert.Throws<ArgumentOutOfRangeException>(() => tip.SetStarCount(6));

        tip.lhBar = new GameObject().AddComponent<CSGUIProgressbar>();
        tip.SetStrongProgress(3, 4);
        Assert.Equal(75, tip.lhBar.Value);

        (tip.stone1, tip.stone2) = (Hidden<Transform>().GameObject, Hidden<Transform>().GameObject);
        // SetStoneValue writes to places 6 and 7 of both lists, one for each gem, so they need at
        // least eight entries.
        tip.baseAttrKeylist = [.. Enumerable.Range(0, 8).Select(_ => Hidden<Text>())];
        tip.baseAttrValuelist = [.. Enumerable.Range(0, 8).Select(_ => Hidden<Text>())];
        tip.SetStoneValue();
        Assert.Equal(
            ("1级攻击宝石", "攻击999", "1级防御宝石", "防御999", true, true),
            (
                tip.baseAttrKeylist[6].Content,
                tip.baseAttrValuelist[6].Content,
                tip.baseAttrKeylist[7].Content,
                tip.baseAttrValuelist[7].Content,
                tip.stone1.ActiveSelf,
                tip.stone2.ActiveSelf
            )
        );
    }

    /// <summary>
    /// The text box starts 120 wide and 10 high. Its width has to stay while its height follows the
    /// wrapped text, so the sentence must be long enough to need more than 10.
    /// </summary>
    [Fact]
    public void AMoneyTipCaptionsItsUseAndHoldingAndGrowsToItsText()
    {
        var tip = Make<MoneyTipsCMP>(
            """
            { "RectTransform": {}, "/Use": { "RectTransform": { "SizeDelta": [120, 10] }, "Text": {} },
              "/Slot": { "SlotItemBase": { "txtCount": "./Count" }, "/Count": { "Text": {} } },
              "MoneyTipsCMP": { "UseText": "./Use", "slotItem": "./Slot" } }
            """
        );
        tip.SetUseText("可以在商店里购买各种道具和装备，也可以用来强化装备");
        tip.SetCount("1200");
        Text use = tip.UseText!;
        Assert.Equal("用途:可以在商店里购买各种道具和装备，也可以用来强化装备", use.Content);
        Assert.True(use.PreferredHeight > 10f);
        Assert.Equal((120f, use.PreferredHeight), (use.RectTransform.Rect.Width, use.RectTransform.Rect.Height));
        // The count is written by way of slotItem into the slot's own text, with the caption in
        // front.
        Assert.Equal("当前持有:1200", tip.Require<Text>("Slot/Count").Content);

        var item = Tip<ItemTipsCMP>("useText");
        item.SetUseText("回复生命");
        Assert.Equal("用途:回复生命", TypeText(item));
    }

    [Fact]
    public void NoTipIsFilledFromAnIdAlone()
    {
        Assert.Throws<NotImplementedException>(() => Tip<ItemTipsCMP>("typeText").SetTipsInfo(1));
        Assert.Throws<NotImplementedException>(() => Tip<MoneyTipsCMP>("UseText").SetTipsInfo(1));
        Assert.Throws<NotImplementedException>(() => Tip<StoneTipsCMP>("typeText").SetTipsInfo(1));
    }

    /// <summary>
    /// The type's name serves as the component's key, and each given field is bound to the same
    /// child. Setting two fields of one tip therefore leaves only the later text.
    /// </summary>
    private static T Tip<T>(params string[] fields)
        where T : BaseTipsCMP =>
        Make<T>(
            $$"""{ "RectTransform": {}, "/Text": { "Text": {} }, "{{typeof(T).Name}}": { {{string.Join(
                ", ",
                fields.Select(field => $"\"{field}\": \"./Text\"")
            )}} } }"""
        );

    private static string TypeText(BaseTipsCMP tip) => tip.Require<Text>("Text").Content;

    /// <summary>
    /// A new object already has a Transform, which GetComponent finds, while other components have
    /// to be added. The object is made inactive first, so the component is added to a host that is
    /// already hidden.
    /// </summary>
    private static T Hidden<T>()
        where T : Component
    {
        var host = new GameObject();
        host.SetActive(false);
        return host.GetComponent<T>() ?? host.AddComponent<T>();
    }
}
