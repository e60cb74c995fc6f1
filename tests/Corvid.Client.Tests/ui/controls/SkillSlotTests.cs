using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class SkillSlotTests : ControlTest
{
    private static T Child<T>(string name)
        where T : Component => Make<T>($$"""{ "RectTransform": {}, "{{name}}": {} }""");

    [Fact]
    public void ASlotWithoutASkillHidesItsButtonAndShowsItsLevelOnlyAboveZero()
    {
        var slot = new GameObject("Slot").AddComponent<normalSkillSlotItem>();
        (slot.icon, slot.subBtn, slot.level) = (
            Child<ImageEx>("ImageEx"),
            Child<Button>("Button"),
            Child<Text>("Text")
        );
        slot.levelPanel = slot.level.GameObject;

        slot.SetSkillId(0);
        slot.SetSubBtnActive(true);
        Assert.False(slot.subBtn.GameObject.ActiveSelf);
        Assert.False(slot.icon.GameObject.ActiveSelf);
        slot.SetSkillId(1203);
        Assert.True(slot.subBtn.GameObject.ActiveSelf);

        slot.SetSkillLevel(0);
        Assert.False(slot.levelPanel.ActiveSelf);
        slot.SetSkillLevel(12);
        Assert.True(slot.levelPanel.ActiveSelf);
        Assert.Equal("12", slot.level.Content);
    }

    [Fact]
    public void APressIsReportedWithThePlaceOfTheSlot()
    {
        var slot = new GameObject("Slot").AddComponent<normalSkillSlotItem>();
        slot.WorldPos = new Vector3(3f, 4f, 0f);
        List<Vector3> presses = [];
        slot.SetClickDownEvent((place, pressed) => presses.Add(place));
        slot.OnPointerDown(new());
        Assert.Equal([new Vector3(3f, 4f, 0f)], presses);
    }

    [Fact]
    public void ATipRowShowsAnExtraValueOnlyWhenThereIsOneAndATipHidesItsConditionOnceActive()
    {
        var row = new GameObject("Row").AddComponent<skillTipsItem>();
        (row.attrValue, row.attrExtValue) = (Child<Text>("Text"), Child<Text>("Text"));
        row.SetAttrValue(30);
        row.SetAttrExtValue(0);
        Assert.False(row.attrExtValue.GameObject.ActiveSelf);
        row.SetAttrExtValue(5);
        Assert.True(row.attrExtValue.GameObject.ActiveSelf);
        Assert.Equal(("30", "+5"), (row.attrValue.Content, row.attrExtValue.Content));

        var tip = new GameObject("Tip").AddComponent<skillTipsCMP>();
        (tip.txtActive, tip.txtActiveDesc) = (new GameObject("Condition"), Child<Text>("Text"));
        tip.SetActiveInfo("神兵", 3);
        Assert.Equal("神兵进阶至3阶激活", tip.txtActiveDesc.Content);
        tip.SetSkillActive(true);
        Assert.False(tip.txtActive.ActiveSelf || tip.txtActiveDesc.GameObject.ActiveSelf);
        tip.SetSkillActive(false);
        Assert.True(tip.txtActive.ActiveSelf && tip.txtActiveDesc.GameObject.ActiveSelf);
    }
}
