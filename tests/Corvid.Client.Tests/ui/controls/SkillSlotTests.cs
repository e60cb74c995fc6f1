/*
 * Checks the skill slot, the rows of a skill tip and the tip that fills itself from configuration.
 * The slot and row tests assign child controls by hand and read back texts and active flags. The
 * tip test writes skillconfig and lang data into a temporary root, builds the tip from JSON and
 * follows one skill from its stored table to placed rows.
 */
using ConfigData;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class SkillSlotTests : ControlTest
{
    /// <summary>
    /// The name has to be the type name of T, because the JSON creates the component by that name
    /// and Make then returns it as a T.
    /// </summary>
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
        // Asking for the button must not show it while the skill id is 0. Once id 1203 is set it
        // appears without a second request.
        slot.SetSubBtnActive(true);
        Assert.False(slot.subBtn.GameObject.ActiveSelf);
        Assert.False(slot.icon.GameObject.ActiveSelf);
        slot.SetSkillId(1203);
        Assert.True(slot.subBtn.GameObject.ActiveSelf);

        // The panel here is the text's own GameObject, so hiding level 0 hides the number with it.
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
        // A place other than the origin tells a reported WorldPos apart from a default vector.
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
        // An extra value of 0 hides its text, and 5 is written with a plus sign as "+5"; the main
        // value 30 has none.
        row.SetAttrExtValue(0);
        Assert.False(row.attrExtValue.GameObject.ActiveSelf);
        row.SetAttrExtValue(5);
        Assert.True(row.attrExtValue.GameObject.ActiveSelf);
        Assert.Equal(("30", "+5"), (row.attrValue.Content, row.attrExtValue.Content));

        var tip = new GameObject("Tip").AddComponent<skillTipsCMP>();
        (tip.txtActive, tip.txtActiveDesc) = (new GameObject("Condition"), Child<Text>("Text"));
        // The name and the stage number are both set into the sentence, which must read exactly as
        // below. An active skill hides this condition and its description, and an inactive one
        // shows them again.
        tip.SetActiveInfo("神兵", 3);
        Assert.Equal("神兵进阶至3阶激活", tip.txtActiveDesc.Content);
        tip.SetSkillActive(true);
        Assert.False(tip.txtActive.ActiveSelf || tip.txtActiveDesc.GameObject.ActiveSelf);
        tip.SetSkillActive(false);
        Assert.True(tip.txtActive.ActiveSelf && tip.txtActiveDesc.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATipShowsTheRowsOfOneLevelBelowItsMarkAndReplacesThemForAnother()
    {
        // The root path is static and must point at the test folder, with the data files written
        // there, before the tip looks a skill up.
        RawDataConfig.s_RootPath = Folder.Root + "/";
        Folder.Write(
            skillconfig.DefaultFile + ".data",
            skillconfig.Schema.Write(
                new skillconfig
                {
                    id = 7,
                    name = "裂地",
                    tipsAttr =
                    [
                        [
                            [1, 2, 30, 0],
                        ],
                        [
                            [1, 2, 40, 5],
                            [3, 4, 10, 0],
                        ],
                    ],
                },
                new skillconfig { id = 8 }
            )
        );
        Folder.Write(
            lang.DefaultFile + ".data",
            lang.Schema.Write(
                new lang { id = "tips_skillAttrName_2", cs_string = "攻击" },
                new lang { id = "tips_skillAttrName_4", cs_string = "防御" }
            )
        );
        // The rows' effect icons are not in this test's packages.
        Log.Allow("unable to load icon skillEffect_");
        var tip = Make<skillTipsCMP>(
            """
            { "RectTransform": { "SizeDelta": [200, 100] }, "skillTipsCMP": { "prefabs": "./Row", "checkRtf": "./Mark", "nameText": "./Name", "txtDesc": "./Desc" },
              "/Mark": { "RectTransform": {} }, "/Name": { "RectTransform": {}, "Text": {} }, "/Desc": { "RectTransform": {}, "Text": {} },
              "/Row": { "RectTransform": {}, "skillTipsItem": { "icon": "./Icon", "attr": "./Attr", "attrValue": "./Value", "attrExtValue": "./Extra" },
                "/Icon": { "RectTransform": {}, "Image": {} }, "/Attr": { "RectTransform": {}, "Text": {} },
                "/Value": { "RectTransform": {}, "Text": {} }, "/Extra": { "RectTransform": {}, "Text": {} } } }
            """
        );
        // The mark decides where the first row goes, so its height of -30 returns as the first
        // row's position.
        tip.checkRtf!.LocalPosition = new Vector3(0f, -30f, 0f);
        tip.SetWeaponId(9);
        tip.SetSkillInfo(7);
        Assert.Equal("裂地", tip.nameText!.Content);

        // Levels count from 1, so 2 selects the second list. Its rows sit 40 apart, at -30 and
        // -70, and the tip grows from 100 by two rows to 180.
        tip.SetSkillAttrList(7, 2);
        skillTipsItem[] rows = Rows(tip);
        Assert.Equal([-30f, -70f], rows.Select(row => row.Transform.LocalPosition.Y));
        Assert.Equal(["40", "10"], rows.Select(row => row.attrValue!.Content));
        Assert.Equal(["攻击", "防御"], rows.Select(row => row.attr!.Content));
        Assert.Equal([true, false], rows.Select(row => row.attrExtValue!.GameObject.ActiveSelf));
        Assert.Equal(180f, tip.Require<RectTransform>().SizeDelta.Y);

        tip.SetSkillAttrList(7, 1);
        // A frame passes before the rows are counted, which gives the two rows of level 2 time to
        // go away.
        Step();
        Assert.Equal(["30"], Rows(tip).Select(row => row.attrValue!.Content));
        // The height is worked out from the original 100 plus one row of 40. Adding to the last
        // height would give 220 instead of 140.
        Assert.Equal(140f, tip.Require<RectTransform>().SizeDelta.Y);

        // A skill without attributes logs the message and leaves the single row of the previous
        // call standing.
        tip.SetSkillAttrList(8, 1);
        Log.Expect("can't find skillConfig.tipsAttr,skillid:8");
        Assert.Single(Rows(tip));
    }

    [Fact]
    public void ASlotInAScrollingListIgnoresPresses()
    {
        var list = Make<BaseScrollView>("""{ "RectTransform": {}, "BaseScrollView": {} }""");
        var slot = new GameObject("Slot").AddComponent<normalSkillSlotItem>();
        slot.scrollView = list;
        int presses = 0;
        slot.SetClickDownEvent((_, _) => presses++);
        // The press between begin and end of the drag is dropped and the one after it is heard, so
        // the slot goes by the list's dragging state and not by merely having a list.
        list.OnBeginDrag(new());
        slot.OnPointerDown(new());
        list.OnEndDrag(new());
        slot.OnPointerDown(new());
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// The template stays in the tip under the name "Row" and must not be counted; a row made from
    /// it is found because its name differs.
    /// </summary>
    private static skillTipsItem[] Rows(skillTipsCMP tip) =>
        [.. tip.GetComponentsInChildren<skillTipsItem>().Where(row => row.Name != "Row")];
}
