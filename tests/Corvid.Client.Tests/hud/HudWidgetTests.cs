/*
 * Tests the small HUD widgets: attribute bars, buff lists, compact buff rows, skill buttons and
 * count-downs. Each test builds its widget in code with Add, fills the public fields that a prefab
 * would fill, and then drives it by direct calls, entity events or passing time. Buff rows are
 * made from a template and tracked by buff_handle. Destroyed rows leave only at the end of a
 * frame, so tests step once before they count objects. Several tests write into the shared buff
 * row 1, and so set the fields they need first.
 */
using CorvidEngine.UI;
using CSGUI;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class HudWidgetTests : WorldTest
{
    [Fact]
    public void AnAttributeListenerHearsBothWidthsAndLetsGoWhenDestroyed()
    {
        Monster wolf = NewMonster();
        entity_attr bag = wolf.EntityAttr!;
        // The count before the widget exists is the baseline; after its destruction the count must
        // be back at it.
        int listeners = bag.OnUlongChangeEvent.ListenerCount;
        var frame = Add<CSGUIEntityAttributeListener>();
        (frame.m_HPBar, frame.m_MPBar, frame.m_HPBarValue) = (
            Add<CSGUIProgressbar>(),
            Add<CSGUIProgressbar>(),
            Add<Text>()
        );
        frame.SetTarget(wolf.Handle);
        Assert.Equal((100, -1, "100"), (frame.m_HPBar.Value, frame.m_MPBar.Value, frame.m_HPBarValue.Content));

        // Health may arrive through the ulong or the uint event, and both must reach the same
        // label. The label follows at once, while the bar is read only after a second.
        bag.OnUlongChangeEvent.Invoke(creature_def.P_HP, 60, 100);
        Assert.Equal("60", frame.m_HPBarValue.Content);
        bag.OnUIntChangeEvent.Invoke(creature_def.P_HP, 25, 60);
        Pass(1f);
        Assert.Equal((25, "25"), (frame.m_HPBar.Value, frame.m_HPBarValue.Content));

        // Destroying at once, and not at the end of the frame, lets the listener count be checked
        // on the next line.
        EngineObject.DestroyImmediate(frame);
        Assert.Equal(listeners, bag.OnUlongChangeEvent.ListenerCount);
    }

    [Fact]
    public void ABuffListKeepsItsRowsAndItsHeightInStep()
    {
        // The parameters are indexed by level and then by layer, both counted from 1. Level 2 with
        // layer 3 finds [4.5, 7]; level 3 has no entry, which gives "error" and a log line that
        // names index 2.
        ConfigData.buffconfig config = BufferModel.Instance().GetBuffer(1)!;
        (config.icon, config.desc, config.descParam) = (
            7,
            "{0} 和 {1}",
            [
                [],
                [
                    [1f],
                    [2f],
                    [4.5f, 7f],
                ],
            ]
        );
        var list = Add<BuffItemShowList>();
        var grid = (RectTransform)Add<Image>().Transform;
        (list.m_GridRoot, list.m_IteamPrefab) = (
            grid,
            TestPackage.Template("""{ "/BuffTime": { "Text": {} }, "/BuffDec": { "Text": {} } }""")
        );
        int emptied = 0;
        list.SetTarget(99, (_, _, _) => emptied++);

        // The remaining time is in milliseconds: 3,725.9 seconds is 1 hour, 2 minutes and 5
        // seconds, with the fraction cut off. A value of -1 below means no limit.
        otherPlayerbufferStruct first = new()
        {
            id = 1,
            buff_handle = 1,
            level = 2,
            layer = 3,
            reset_time = 3_725_900,
            recv_time = Time.Now,
        };
        otherPlayerbufferStruct second = new()
        {
            id = 1,
            buff_handle = 2,
            level = 3,
            layer = 1,
            reset_time = -1,
        };
        // The first buff is passed twice, but a handle already listed gets no second row.
        list.OnInitBuff([first, second, first]);
        Log.Expect("BUFF DataLevel=2越界BUFF ID=1");
        Assert.Equal(
            ["01:02:05", "4.5 和 7", "不限时", "error"],
            grid.GetComponentsInChildren<Text>().Select(text => text.Content)
        );
        // The height is 100 for the empty list and 100 more for each row, so two rows give 300.
        Assert.Equal(300f, grid.SizeDelta.Y);

        // One row is left, so the callback for an emptied list is not called yet; it comes with
        // the removal of the last row.
        list.OnRemoveBuff(second);
        Pass(1f);
        Assert.Equal(("01:02:04", 0), (grid.GetComponentInChildren<Text>()!.Content, emptied));
        list.OnRemoveBuff(first);
        Assert.Equal((100f, 1), (grid.SizeDelta.Y, emptied));

        // Another entity's list takes the place of the rows shown, without calling back.
        otherPlayerbufferStruct third = new()
        {
            id = 1,
            buff_handle = 3,
            level = 2,
        };
        list.OnInitBuff([first, third]);
        Assert.Equal(300f, grid.SizeDelta.Y);
        list.SetTarget(98, null);
        Assert.Equal((100f, 1), (grid.SizeDelta.Y, emptied));
        // The height was right at once, but the old row objects are gone only after this frame.
        Step();
        Assert.Empty(grid.GetComponentsInChildren<Text>());
        list.OnInitBuff([third]);
        Assert.Equal(200f, grid.SizeDelta.Y);
    }

    [Fact]
    public void ACompactRowCallsBackFromAnyIconAndKeepsItsTarget()
    {
        BufferModel.Instance().GetBuffer(1)!.icon = 7;
        var row = Add<ActiverBuffMinList>();
        (row.m_GridRoot, row.m_IteamPrefab) = (row.Transform, TestPackage.Template("""{ "Button": {} }"""));
        List<int> heard = [];
        row.SetTarget(99, (id, time, count) => heard.AddRange([id, time, count]));
        // Three entries with two different handles make two icons.
        row.OnInitBuff([
            new() { id = 1, buff_handle = 1 },
            new() { id = 1, buff_handle = 2 },
            new() { id = 1, buff_handle = 1 },
        ]);
        Button[] icons = row.GetComponentsInChildren<Button>();
        Assert.Equal(2, icons.Length);
        icons[1].Clicked.Invoke();
        // Whichever icon is clicked, the callback gets three zeros and not the data of the buff.
        Assert.Equal([0, 0, 0], heard);

        // The entity already shown is kept, callback and all.
        row.SetTarget(99, null);
        icons[0].Clicked.Invoke();
        Assert.Equal(6, heard.Count);
        // Target 0 stands for no entity and empties the row.
        row.SetTarget(0, null);
        Step();
        Assert.Empty(row.GetComponentsInChildren<Button>());
    }

    [Theory]
    [InlineData(true, 5, "+9995")]
    [InlineData(false, 6, null)]
    public void ACompactRowStaysInItsBoxAndCountsWhatItLeavesOut(bool counts, int icons, string? more)
    {
        (ActiverBuffMinList row, RectTransform box) = SixPlaceRow(counts);
        List<otherPlayerbufferStruct> buffs = [];
        // Ten thousand buffs compete for six places. With a count, five icons are shown and 9,995
        // are left out; without one, all six places hold icons.
        for (long handle = 1; handle <= 10_000; handle++)
            buffs.Add(new() { id = 1, buff_handle = handle });
        buffs.ForEach(row.OnAddBuff);
        Step();

        Button[] shown = box.GetComponentsInChildren<Button>();
        Assert.Equal(icons, shown.Length);
        Assert.Equal(more, row.MoreCount is { GameObject.ActiveSelf: true } label ? label.Content : null);
        // The grid places children in sibling order, so the count must come last to stand behind
        // the icons.
        if (counts)
            Assert.Equal(box.ChildCount - 1, row.MoreCount!.Transform.SiblingIndex);
        // Each icon's centre lies half a cell inside the box.
        foreach (Button icon in shown)
        {
            // Half a cell is 15, and 202 - 15 = 187. An icon wrapped onto a second line would lie
            // 33 lower, which the range of 30 for Y cannot contain.
            Assert.InRange(Centre(icon).X, 15f, 187f);
            Assert.InRange(Centre(icon).Y, -15f, 15f);
        }

        // An ended buff gives its place, and its icon, to the oldest left out, which comes last; one left out that ends
        // only lowers the count.
        row.OnRemoveBuff(buffs[0]);
        row.OnRemoveBuff(buffs[9_999]);
        Step();
        // The first icon object is used again for the buff that moves in, and goes to the end of
        // the order.
        Assert.Equal([.. shown[1..], shown[0]], box.GetComponentsInChildren<Button>());
        if (counts)
            Assert.Equal("+9993", row.MoreCount!.Content);
        // A burst of removals within one frame: the layout of that very frame sees no more icons than the box holds,
        // though the ended ones are destroyed only at the frame's end.
        foreach (otherPlayerbufferStruct buff in buffs[1..101])
            row.OnRemoveBuff(buff);
        RectLayout.RebuildNow(box);
        Button[] laidOut = box.GetComponentsInChildren<Button>();
        Assert.Equal(icons, laidOut.Length);
        foreach (Button icon in laidOut)
            Assert.InRange(Centre(icon).Y, -15f, 15f);
        Step();
        // The removals so far cover indexes 0 to 9,994 and the last one, so four buffs are left.
        // They all fit, and the count must be hidden.
        foreach (otherPlayerbufferStruct buff in buffs[101..9_995])
            row.OnRemoveBuff(buff);
        Step();
        Assert.Equal(4, box.GetComponentsInChildren<Button>().Length);
        Assert.False(row.MoreCount is { GameObject.ActiveSelf: true });
    }

    private static Vector2 Centre(Component part) => ((RectTransform)part.Transform).AnchoredPosition;

    [Fact]
    public void ACompactRowGivesItsLastPlaceToTheCountOnlyWhileSomethingWaits()
    {
        (ActiverBuffMinList row, RectTransform box) = SixPlaceRow(counts: true);
        otherPlayerbufferStruct[] buffs =
        [
            .. Enumerable.Range(1, 8).Select(handle => new otherPlayerbufferStruct { id = 1, buff_handle = handle }),
        ];
        // Steps a frame so that ended icons are gone, then gives the number of icons and the
        // visible count, as in "5 +2".
        string Row()
        {
            Step();
            string count = row.MoreCount is { GameObject.ActiveSelf: true } label ? label.Content : "none";
            return $"{box.GetComponentsInChildren<Button>().Length} {count}";
        }

        foreach (otherPlayerbufferStruct buff in buffs[..6])
            row.OnAddBuff(buff);
        Assert.Equal("6 none", Row());
        // The seventh brings the count in, which takes the newest icon's place.
        row.OnAddBuff(buffs[6]);
        Assert.Equal("5 +2", Row());
        // Six buffs are left and would fill the six places, but one moves up and one still waits,
        // so the count keeps the last place. The next removal lets the waiting one in, and the
        // count goes.
        row.OnRemoveBuff(buffs[0]);
        Assert.Equal("5 +1", Row());
        row.OnRemoveBuff(buffs[1]);
        Assert.Equal("5 none", Row());
        row.OnAddBuff(buffs[7]);
        Assert.Equal("6 none", Row());
    }

    // A box of 202 by 30 with cells of 30 and spacing 3 has six places.
    private static (ActiverBuffMinList Row, RectTransform Box) SixPlaceRow(bool counts)
    {
        BufferModel.Instance().GetBuffer(1)!.icon = 7;
        var row = Add<ActiverBuffMinList>();
        var box = (RectTransform)Add<Image>().Transform;
        // Six cells and five gaps take 6 x 30 + 5 x 3 = 195 of the 202 units; a seventh cell would
        // need 228.
        box.SizeDelta = new Vector2(202f, 30f);
        GridLayout grid = box.GameObject.AddComponent<GridLayout>();
        (grid.CellSize, grid.Spacing) = (new Vector2(30f, 30f), new Vector2(3f, 3f));
        (row.m_GridRoot, row.m_IteamPrefab) = (box, TestPackage.Template("""{ "Button": {} }"""));
        if (counts)
        {
            row.MoreCount = Add<Text>();
            // As a child of the box, the count takes a cell of the grid like any icon.
            row.MoreCount.Transform.SetParent(box, false);
        }
        row.SetTarget(99, null);
        return (row, box);
    }

    [Fact]
    public void AScriptHandsABuffRowTheWholeHandleAndAFunctionForClicks()
    {
        BufferModel.Instance().GetBuffer(1)!.icon = 7;
        // The manager is a singleton that may already exist, and a second one is not added in that
        // case.
        EntityBuffManager buffs = EntityBuffManager.hasInstance ? EntityBuffManager.Instance : Add<EntityBuffManager>();
        var row = Give("row", Add<ActiverBuffMinList>());
        (row.m_GridRoot, row.m_IteamPrefab) = (row.Transform, TestPackage.Template("""{ "Button": {} }"""));
        // The handle is 2^53 + 1, the first whole number that a double cannot hold, so it is
        // passed to int64 as a string.
        Run("row:SetTarget(int64.new('9007199254740993'), function() clicked = true end)");
        row.OnInitBuff([new() { id = 1, buff_handle = 1 }]);
        row.GetComponentInChildren<Button>()!.Clicked.Invoke();
        Assert.True(Eval<bool>("clicked"));

        // A handle rounded to a double would be told of another entity's buffs.
        buffs.OnClearBuff(9007199254740992, false);
        // Gives a wrongly cleared icon the time to be destroyed, or the check after it would prove
        // nothing.
        Step();
        Assert.NotNull(row.GetComponentInChildren<Button>());
        buffs.OnClearBuff(9007199254740993, false);
        Step();
        Assert.Null(row.GetComponentInChildren<Button>());
        Run("row:SetTarget(0, nil)");
    }

    [Fact]
    public void ABuffWhoseDescriptionWantsMoreNumbersThanItHasShowsErrorAndEveryListenerStillHearsIt()
    {
        // The description has two places, but level 1 with one layer supplies only 4.5, so
        // formatting it must fail.
        ConfigData.buffconfig config = BufferModel.Instance().GetBuffer(1)!;
        (config.icon, config.desc, config.descParam) = (
            7,
            "{0} 和 {1}",
            [
                [
                    [4.5f],
                ],
            ]
        );
        Monster wolf = NewMonster();
        var list = Add<BuffItemShowList>();
        var grid = (RectTransform)Add<Image>().Transform;
        (list.m_GridRoot, list.m_IteamPrefab) = (grid, TestPackage.Template("""{ "/BuffDec": { "Text": {} } }"""));
        int emptied = 0;
        list.SetTarget(wolf.Handle, (_, _, _) => emptied++);
        var row = Add<ActiverBuffMinList>();
        (row.m_GridRoot, row.m_IteamPrefab) = (row.Transform, TestPackage.Template("""{ "Button": {} }"""));
        row.SetTarget(wolf.Handle, null);

        otherPlayerbufferStruct[] buffs = [Lasting(5), Lasting(6)];
        // The buffs go through the monster and not straight to a widget, so that both widgets hear
        // of them as listeners.
        wolf.OnAddBuff(buffs[0]);
        wolf.OnAddBuff(buffs[1]);
        Assert.Equal(["error", "error"], grid.GetComponentsInChildren<Text>().Select(text => text.Content));
        // The list keeps its rows and height although their text failed, and the compact row,
        // which listens as well, has both icons.
        Assert.Equal((300f, 2), (grid.SizeDelta.Y, row.GetComponentsInChildren<Button>().Length));
        // Expect uses up the entry it finds. That Contains finds no other shows that two failing
        // buffs were logged once.
        Log.Expect("buffconfig row 1 desc");
        Assert.False(Log.Contains("buffconfig row"));

        wolf.OnRemoveBuff(buffs[0]);
        wolf.OnRemoveBuff(buffs[1]);
        Step();
        Assert.Equal((100f, 1, 0), (grid.SizeDelta.Y, emptied, row.GetComponentsInChildren<Button>().Length));
    }

    [Fact]
    public void AStackTextThatWantsMoreThanTheCountIsShownUnfilledAndTheRestOfTheRowStillFills()
    {
        // The format has a second place, but only the number of layers is supplied, so it cannot
        // be filled.
        Language.langData.GetData()["buff_layer_count_fmt"] = new ConfigData.lang { cs_string = "{0}层{1}" };
        ConfigData.buffconfig config = BufferModel.Instance().GetBuffer(1)!;
        (config.icon, config.name, config.desc, config.descParam) = (
            7,
            "铁壁",
            "减伤{0}",
            [
                [
                    [30f],
                ],
            ]
        );
        var list = Add<BuffItemShowList>();
        var grid = (RectTransform)Add<Image>().Transform;
        (list.m_GridRoot, list.m_IteamPrefab) = (
            grid,
            TestPackage.Template(
                """{ "/BuffName": { "Text": {} }, "/BuffLevel": { "Text": {} }, "/BuffDec": { "Text": {} } }"""
            )
        );
        list.SetTarget(99, null);

        list.OnInitBuff([Lasting(1), Lasting(2)]);
        // Each row reads name, stack text, description. The description comes after the text that
        // failed and is still filled in, with 30.
        Assert.Equal(
            ["铁壁", "{0}层{1}", "减伤30", "铁壁", "{0}层{1}", "减伤30"],
            grid.GetComponentsInChildren<Text>().Select(text => text.Content)
        );
        Log.Expect("buff_layer_count_fmt");
        Assert.False(Log.Contains("buff_layer_count_fmt"));
    }

    [Fact]
    public void ASkillButtonWhoseFormatDoesNotFitShowsItUnfilledAndLogsItOnce()
    {
        var slot = Add<CSUISkillSlot>();
        (slot.CDImage, slot.CDText, slot.stringFormat) = (Add<Image>(), Add<RichLabel>(), "{0}s{1}");
        // With game time stopped, the cool-down can move only by unscaled time.
        Time.Scale = 0f;
        slot.SetCoolDown(3f);
        // 150 frames are 2.5 of the 3 seconds, so the button is still cooling and has changed its
        // number several times, yet a single log entry is allowed.
        StepFrames(150, 1f / 60f);
        Assert.Equal("{0}s{1}", slot.CDText.Content);
        Log.Expect("a skill slot's stringFormat");
        Assert.False(Log.Contains("stringFormat"));
    }

    [Fact]
    public void ASkillButtonCountsWholeSecondsInRealTime()
    {
        var slot = Add<CSUISkillSlot>();
        (slot.CDImage, slot.CDText) = (Add<Image>(), Add<RichLabel>());
        int ends = 0;
        slot.onCoolDownEnd.AddListener(() => ends++);
        // The end is told before the text is emptied, and before a new cool-down of nothing is taken.
        (string Text, bool IsCooling)? atEnd = null;
        slot.onCoolDownEnd.AddListener(() => atEnd = (slot.CDText.Content, slot.IsCoolingDown()));
        Time.Scale = 0f;
        slot.SetCoolDown(3f);
        List<string> shown = [slot.CDText.Content];
        // After each step 2.3, 1.6, 0.9 and 0.2 seconds are left, and then none. Whole seconds are
        // written, so the text reads 2 and 1, then keeps the 1 until the end empties it.
        for (int i = 0; i < 5; i++)
        {
            Step(0.7f);
            shown.Add(slot.CDText.Content);
        }

        Assert.Equal(["3", "2", "1", "1", "1", ""], shown);
        Assert.Equal((1, 0f, false), (ends, slot.CDImage.FillAmount, slot.IsCoolingDown()));
        Assert.Equal(("1", false), atEnd);
        slot.SetCoolDown(2f);
        slot.SetCoolDown(0f);
        // A running cool-down that is replaced by zero also tells its end, but while it still
        // counts as cooling: the listener sees "2" and true, where the natural end gave "1" and
        // false.
        Assert.Equal((2, ("2", true)), (ends, atEnd));
        Assert.Equal(("", false), (slot.CDText.Content, slot.IsCoolingDown()));

        // Under a second no number is written; the text keeps what it had until the end empties it.
        slot.CDText.Content = "held";
        slot.SetCoolDown(0.5f);
        // 0.2 seconds are left after this step, so the end has not been told; the next step passes
        // it.
        Step(0.3f);
        Assert.Equal(("held", 2), (slot.CDText.Content, ends));
        Step(0.3f);
        Assert.Equal(("", 3), (slot.CDText.Content, ends));

        slot.CDImage.FillAmount = 0.4f;
        // A first argument of 0 empties the image and tells the end at once, even with no
        // cool-down running. The 0.6 further down only sets the fill.
        slot.SetCoolDownEX(0f, 5f, 0f);
        Assert.Equal((0f, "", 4, false), (slot.CDImage.FillAmount, slot.CDText.Content, ends, slot.IsCoolingDown()));
        slot.SetCoolDownEX(0.6f, 5f, 0f);
        Assert.Equal((0.6f, 4), (slot.CDImage.FillAmount, ends));

        // Ending a running cool-down this way leaves no stale number on a ready button.
        slot.SetCoolDown(3f);
        slot.SetCoolDownEX(0f, 0f, 0f);
        // Time goes on after the early end to show that the old cool-down of 3 seconds does not
        // write its number again.
        Step(0.7f);
        Assert.Equal(("", 0f, false), (slot.CDText.Content, slot.CDImage.FillAmount, slot.IsCoolingDown()));

        slot.CDImage = null;
        // A slot without its image refuses a cool-down by throwing.
        Assert.Throws<InvalidOperationException>(() => slot.SetCoolDown(2f));
    }

    [Fact]
    public void ACountDownTicksOnceMoreAtItsEnd()
    {
        List<float> calls = [];
        Add<CSGUISpriteTextCountDown>()
            .StartCountDown(3f, 1f, (_, passed, _) => calls.Add(passed), _ => calls.Add(-1f));
        // The count-down of 3 seconds calls back at 0, 1 and 2, then at the full 3, and only then
        // calls the end action, which is recorded as -1.
        Pass(5f);
        Assert.Equal([0f, 1f, 2f, 3f, -1f], calls);
    }

    [Fact]
    public void ACountDownWhoseFormatterFailsStillTicksToItsEnd()
    {
        List<float> calls = [];
        Add<CSGUISpriteTextCountDown>()
            .StartCountDown(
                3f,
                1f,
                (_, passed, _) =>
                {
                    // The tick is recorded before the exception is thrown, so the failing one is
                    // in the list too, and the ticks at 2 and 3 show that the count went on.
                    calls.Add(passed);
                    if (passed == 1f)
                        throw new InvalidOperationException("the formatter broke");
                },
                _ => calls.Add(-1f)
            );
        Pass(5f);
        Assert.Equal([0f, 1f, 2f, 3f, -1f], calls);
        Log.Expect("the formatter broke");
    }

    /// <summary>A buff of the first row, at level 1 and one layer, that lasts until it is taken off.</summary>
    private static otherPlayerbufferStruct Lasting(int handle) =>
        new()
        {
            id = 1,
            buff_handle = handle,
            level = 1,
            layer = 1,
            reset_time = -1,
        };

    /// <summary>
    /// Puts each component on an object of its own, so that destroying, hiding or moving one leaves
    /// the others alone.
    /// </summary>
    private static T Add<T>()
        where T : Component, new() => new GameObject().AddComponent<T>();
}
