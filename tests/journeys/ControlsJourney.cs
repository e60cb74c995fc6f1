/*
 * Drives the sample's windows by clicks, drags and keys, and reads the results from the texts on
 * screen, the components and the log. Once F9 has opened the controls window, each page method
 * opens its own tab, except UseSwitches, which works on the page already showing. The order
 * matters at the end: HideAndShowAgain expects the book page that UseBook left open. Window and
 * One look their component up afresh at each use and fail unless there is exactly one.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Journeys;

/// <summary>The player looks into the sample's bag and ranking, then uses every page of its controls window.</summary>
public sealed partial class ControlsJourney : SampleJourney
{
    protected override void Play()
    {
        EnterWorld();
        ReadTheMenuOverTheWorld();
        LookIntoTheBag();
        ScrollTheRanking();
        PressKeys(Key.F9);
        WaitUntil(() => Shows("控件一览"));
        StepSeconds(0.4f);
        UseSwitches();
        UseNumbers();
        UseLists();
        UseCalendar();
        UseBook();
        HideAndShowAgain();
    }

    private static T One<T>()
        where T : Component => Assert.Single(Window.GetComponentsInChildren<T>());

    private static CSGUITabView Window => Assert.Single(GameObject.FindAllOfType<CSGUITabView>());

    /// <summary>
    /// The page's name becomes part of a path: "Numbers" clicks Frame/Body/NumbersTab. The steps
    /// after it give the page time to appear before its parts are looked up.
    /// </summary>
    private void Open(string page)
    {
        Click(Window.Require<Button>($"Frame/Body/{page}Tab"));
        Step(3);
    }

    private void UseSwitches()
    {
        Click(One<TouchEvent>());
        WaitUntil(() => Shows("点按了一次"), 1f);
        // The same control tells a tap from a long press by time, so 0.7 seconds must bring the
        // other message.
        Hold(ScreenPointOf(One<TouchEvent>().GameObject), 0.7f);
        Assert.True(Shows("长按了一次"));

        Hold(ScreenPointOf(One<CSGUIButtonPressEventHandler>().GameObject), 1.5f);
        Assert.Equal("10", One<RollNumText>().Require<Text>().Content);
        Click(One<CSGUICheckBox>());
        Click(One<CSGUIRadioGroup>().RadioItemList[1]);
        Click(One<TroggleButton>().Require<Button>("Button"));
        // A click lands on the slider's middle, which is where the 50 of 100 comes from.
        Click(One<Slider>());
        StepSeconds(0.3f);
        Assert.True(One<CSGUICheckBox>().GetCheck() && One<TroggleButton>().IsSelect() && Shows("50 / 100"));
        // Turning the arrow reports the slider's value as it now stands.
        Click(Window.Require<Button>("Frame/Body/Switches/Turn"));
        Assert.True(Shows("转向了，音量 50"));

        // The diamond's square corner is outside its hit area; its middle is inside.
        Vector2 diamond = ScreenPointOf(One<UIPolygonButton>().GameObject);
        // The miss has to come before the hit: once the success text is in the log, its absence
        // can no longer be checked.
        Click(diamond + new Vector2(30f, 30f));
        Assert.False(Log.Contains("TextUIpolygonButton success"));
        Click(diamond);
        Assert.True(Log.Contains("TextUIpolygonButton success"));
        Screenshot("switches");
    }

    private void UseNumbers()
    {
        Open("Numbers");
        Assert.True(Shows("剩余 1:02"));
        Click(Window.Require<Button>("Frame/Body/Numbers/Gain"));
        StepSeconds(0.4f);
        Assert.True(Shows("战力提升！"));
        // The countdown changes its form below a minute. From 1:02 to 59 seconds takes about 3
        // seconds, which fits in the 4 allowed.
        WaitUntil(() => Shows("3750") && Shows("剩余 59秒"), 4f);
        Assert.Equal(75, Window.Require<CSGUIProgressbarBase>("Frame/Body/Numbers/Growth").Value);
        Assert.StartsWith("icon_skill_", One<SpriteAnimationPlayer>().visualize.OverrideSprite.OrNull()?.Name);
        Screenshot("numbers");
    }

    private void UseLists()
    {
        Open("Lists");
        var list = One<RecyclingScroller>();
        Drag(list.GameObject, new Vector2(0f, 140f));
        Assert.True(list.ScrollPosition > 50f);
        list.JumpToDataIndex(700);
        // The drag may have left the list gliding, which would carry row 702 away from under the
        // click.
        list.ScrollView.StopMovement();
        Step(2);
        Click(Assert.IsAssignableFrom<Component>(list.GetCellViewAtDataIndex(702)));
        Assert.True(Shows("选中了第 703 名") && Shows("挑战石傀儡"));
        // Rows are reused, so even after a jump to 700 only a handful exist, inactive ones
        // included.
        Assert.InRange(list.GetComponentsInChildren<RecyclingCellView>(includeInactive: true).Length, 6, 10);

        // Finishing the last quest marks its row alone and brings in the next one.
        Transform quests = Window.Require<Transform>("Frame/Body/Lists/Quests");
        Click(quests.GetChild(3));
        Step(2);
        string[] rows = [.. quests.GetComponentsInChildren<Text>().Select(text => text.Content)];
        Assert.Equal(["拜访村长", "清剿野狼", "采集草药", "挑战石傀儡（已完成）", "护送商队"], rows);
        Assert.True(Shows("完成了：挑战石傀儡"));
        Screenshot("lists");
    }

    private void UseCalendar()
    {
        Open("Calendar");
        Click("Month_Add");
        // Adding a month to the date, not 1 to its number, keeps December right: it is followed by
        // 1, not 13.
        Assert.Equal(
            $"{Time.LocalNow.AddMonths(1).Month}月",
            One<MyCalender>().Require<Text>("Calender/Panel/Month").Content
        );
        Screenshot("calendar");
    }

    // Hidden, the window keeps its pages as they were and only leaves the view and stops taking input.
    private void HideAndShowAgain()
    {
        var window = Window.GetComponentInParent<Lua.CSGUIWindowLua>()!;
        Vector3 home = window.Transform.LocalPosition;
        PressKeys(Key.F9);
        // Input is cut off at once, while the move out of view is checked only after 1.5 seconds.
        // The window goes 10000 to the side and stays active, which is how its pages keep their
        // state.
        Assert.False(window.Require<CanvasGroup>().BlocksRaycasts);
        StepSeconds(1.5f);
        Assert.Equal(
            (home + new Vector3(10000f, 0f, 0f), true),
            (window.Transform.LocalPosition, window.GameObject.ActiveSelf)
        );

        PressKeys(Key.F9);
        Step();
        Assert.Equal((home, true), (window.Transform.LocalPosition, window.Require<CanvasGroup>().BlocksRaycasts));
        // This text belongs to the book page, so seeing it shows that the window came back on the
        // page it was hidden with.
        Assert.True(Shows("雷霆"));
    }

    private void UseBook()
    {
        Open("Book");
        var book = One<CSGUIBook>();
        Vector2 spine = ScreenPointOf(book.GameObject);
        // Takes the page by its lower right corner, pauses near the spine for the picture, and
        // lets go well over on the left, so that the page turns over.
        Press(spine + new Vector2(285f, -165f));
        MoveTo(spine + new Vector2(20f, -110f));
        StepSeconds(0.6f);
        Screenshot("book");
        MoveTo(spine + new Vector2(-250f, -150f));
        Release();
        WaitUntil(() => !book.IsTurning, 2f);
        // Sorting by character code makes the check independent of the order in which the pages
        // lie in the hierarchy.
        Assert.Equal(
            ["雷霆", "回春"],
            book.GetComponentsInChildren<Text>().Select(text => text.Content).OrderDescending(StringComparer.Ordinal)
        );
    }
}
