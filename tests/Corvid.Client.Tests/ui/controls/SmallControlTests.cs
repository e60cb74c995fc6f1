/*
 * Runs small widgets through simulated frames and checks what they report or show. A typical test
 * builds a tree from a JSON description with Make, then sets mouse state through InputFeed or
 * calls the widget's pointer methods itself, and lets time pass with Step, StepFrames or
 * StepSeconds before it asserts. Input takes effect in the steps that follow it, so the order of
 * feeding and stepping is part of each scenario. Handlers often append words to a list, which lets
 * one assertion cover order and number together. The timer tests first load a format config from a
 * small package, because timers find their formats through that config's static lookup.
 */
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class SmallControlTests : ControlTest
{
    /// <summary>
    /// The rows bracket the long-press time: a still press of 0.3 seconds is a click and one of 0.6
    /// seconds is a long press. Both also end with "up". With the pointer 16 units away from where
    /// it went down, the same 0.6 seconds give neither, and only "up" is left.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, "click up")]
    [InlineData(0.6f, 0f, "long up")]
    [InlineData(0.6f, 16f, "up")]
    public void APressEndsAsAClickALongPressOrNothing(float seconds, float stray, string expected)
    {
        var touch = Make<TouchEvent>(
            """{ "RectTransform": { "Anchors": "Stretch" }, "Image": {}, "TouchEvent": {} }"""
        );
        List<string> heard = [];
        (touch.OnClickListen, touch.OnLongKeyListen, touch.OnPressUp) = (
            _ => heard.Add("click"),
            _ => heard.Add("long"),
            _ => heard.Add("up")
        );
        Step();
        InputFeed.MoveMouse(new Vector2(100f, 100f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        Step();
        // Moves only after a step has seen the press at x = 100, so the stray counts as movement
        // during the press and not as a press at another place.
        InputFeed.MoveMouse(new Vector2(100f + stray, 100f));
        StepSeconds(seconds);
        InputFeed.SetMouseButton(MouseButton.Left, false);
        StepFrames(2);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    /// <summary>
    /// With doAction set, 0.2 seconds must be enough both for shrinking to 0.9 and for growing back
    /// to 1, since the scale is read that long after the press and again that long after the
    /// release.
    /// </summary>
    [Fact]
    public void APressedWidgetShrinksWhileHeldWhenAskedTo()
    {
        var touch = Make<TouchEvent>(
            """{ "RectTransform": { "Anchors": "Stretch" }, "Image": {}, "TouchEvent": { "doAction": true } }"""
        );
        Step();
        InputFeed.MoveMouse(new Vector2(100f, 100f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        StepSeconds(0.2f);
        Assert.Equal(0.9f, touch.Transform.LocalScale.X, 3);
        InputFeed.SetMouseButton(MouseButton.Left, false);
        StepSeconds(0.2f);
        Assert.Equal(1f, touch.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void APressWhoseHandlersFailStillEndsAndGrowsBack()
    {
        var touch = Make<TouchEvent>(
            """{ "RectTransform": { "Anchors": "Stretch" }, "Image": {}, "TouchEvent": { "doAction": true } }"""
        );
        List<string> heard = [];
        // Both the phase listener and the click handler throw. The down handler, the up handler,
        // the OnUp signal and the growing back must still happen, so a failure in one handler may
        // not cut the press short.
        touch.OnTouchListener = _ => throw new InvalidOperationException("phase");
        (touch.OnPressDown, touch.OnClickListen, touch.OnPressUp) = (
            _ => heard.Add("down"),
            _ => throw new InvalidOperationException("click"),
            _ => heard.Add("up")
        );
        touch.OnUp.AddListener(() => heard.Add("signal"));
        Step();
        InputFeed.MoveMouse(new Vector2(100f, 100f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        StepSeconds(0.2f);
        InputFeed.SetMouseButton(MouseButton.Left, false);
        StepSeconds(0.2f);

        // A touch screen reports the press twice.
        Assert.Equal("down up signal", string.Join(' ', heard.Distinct()));
        Assert.Equal(1f, touch.Transform.LocalScale.X, 3);
        Log.Expect("phase");
        Log.Expect("click");
        // Each failure has to be logged under its own message, as expected above, and not under
        // the general text about something that failed and was skipped.
        Assert.False(Log.Contains("failed and was skipped"));
    }

    /// <summary>
    /// Three touches at the same point tell the outcomes apart. With the panel there, the notifier
    /// that lists it by object reports a match and the one that lists another name reports a miss.
    /// With the panel inactive, both report the world. With the notifiers disabled, nothing is
    /// heard and both have dropped their registration.
    /// </summary>
    [Fact]
    public void ANotifierTellsWhetherATouchEndedOnItsObjectsWhileItIsEnabled()
    {
        var panel = Make<Image>("""{ "RectTransform": { "Anchors": "Stretch" }, "Image": {} }""");
        new GameObject().AddComponent<GestureRecognizer>();
        var byObject = new GameObject().AddComponent<UIEventNotifierGameObject>();
        var byName = new GameObject().AddComponent<UIEventNotifierName>();
        byObject.TouchingUIGameObject.Add(panel.GameObject);
        byName.TouchingUIGameObjectNames.Add("Elsewhere");
        List<string> heard = [];
        byObject.onMatchUIElement.AddListener(() => heard.Add("object match"));
        byObject.onMisMatchUIElement.AddListener(() => heard.Add("object miss"));
        byObject.onTouchWorld.AddListener(() => heard.Add("object world"));
        byName.onMatchUIElement.AddListener(() => heard.Add("name match"));
        byName.onMisMatchUIElement.AddListener(() => heard.Add("name miss"));
        byName.onTouchWorld.AddListener(() => heard.Add("name world"));
        Step();

        // Press and release fall in separate steps, so that the touch is seen to begin before it
        // ends. The two frames afterwards let the end of the touch reach the notifiers.
        void Touch()
        {
            InputFeed.MoveMouse(new Vector2(100f, 100f));
            InputFeed.SetMouseButton(MouseButton.Left, true);
            Step();
            InputFeed.SetMouseButton(MouseButton.Left, false);
            StepFrames(2);
        }

        Touch();
        Assert.Equal(["object match", "name miss"], heard);

        heard.Clear();
        panel.GameObject.SetActive(false);
        Touch();
        Assert.Equal(["object world", "name world"], heard);

        heard.Clear();
        (byObject.Enabled, byName.Enabled) = (false, false);
        // The panel comes back before the last touch, so the silence can only come from the
        // disabled notifiers and not from a missing target.
        panel.GameObject.SetActive(true);
        Touch();
        Assert.Empty(heard);
        Assert.False(byObject.isEventRegistered || byName.isEventRegistered);
    }

    /// <summary>
    /// Position 0 is the newest line. Being dragged away from it sets the static IsNotAppendChatBox
    /// flag, and coming back clears it. The flag is shared by whatever reads that handler, so it
    /// matters that the scenario ends with it false.
    /// </summary>
    [Fact]
    public void AChatScrollHoldsNewLinesWhileDraggedBackAndShowsTheChannelAgainAtTheNewest()
    {
        var scroll = Make<UIScrollRect2>(
            """
            { "RectTransform": { "SizeDelta": [300, 100] }, "UIScrollRect2": { "Content": "./Content" },
              "/Content": { "RectTransform": { "Anchors": "Top", "SizeDelta": [300, 400] } } }
            """
        );
        var window = new GameObject("Chat").AddComponent<GameLogic.GUI.ChatWindow>();
        window.NewMessage = new GameObject("New lines");
        Step();

        // A drag that was at the newest line all along must leave the NewMessage object showing.
        // It is hidden only in the last step, on the return from being dragged back.
        scroll.VerticalNormalizedPosition = 0f;
        scroll.OnDrag(new PointerEvent());
        Assert.False(Framework.ChatSimpleMessageHandler.IsNotAppendChatBox);
        Assert.True(window.NewMessage.ActiveSelf);

        scroll.VerticalNormalizedPosition = 0.5f;
        scroll.OnDrag(new PointerEvent());
        Assert.True(Framework.ChatSimpleMessageHandler.IsNotAppendChatBox);

        scroll.VerticalNormalizedPosition = 0f;
        scroll.OnDrag(new PointerEvent());
        Assert.False(Framework.ChatSimpleMessageHandler.IsNotAppendChatBox);
        Assert.False(window.NewMessage.ActiveSelf);
    }

    /// <summary>
    /// The first press ends with an exit and gets no OnPointerUp, so whatever the long press
    /// remembered has to be forgotten on exit or on the next down. Otherwise the second, short
    /// press would be taken for the tail of the long one and "click" would be missing.
    /// </summary>
    [Fact]
    public void ALongPressThatLeavesTheClickerDoesNotSwallowTheNextClick()
    {
        var clicker = Make<CSGUIClicker>("""{ "CSGUIClicker": {} }""");
        List<string> heard = [];
        clicker.OnLongPress.AddListener(() => heard.Add("long"));
        clicker.OnClickEvent.AddListener(() => heard.Add("click"));
        clicker.OnPointerDown(new());
        StepSeconds(1.2f);
        clicker.OnPointerExit(new());
        clicker.OnPointerDown(new());
        clicker.OnPointerUp(new());
        clicker.OnPointerClick(new());
        Assert.Equal(["long", "click"], heard);
    }

    [Fact]
    public void AHeldButtonRepeatsWithGrowingAmounts()
    {
        var button = Make<CSGUIButtonPressEventHandler>("""{ "CSGUIButtonPressEventHandler": {} }""");
        List<int> amounts = [];
        button.OnPressingCallback.AddListener(amounts.Add);
        button.OnPointerDown(new());
        StepSeconds(2.5f);
        button.OnPointerExit(new());
        StepSeconds(2f);
        // Distinct keeps the order of first appearance and drops repeats, so this fixes the
        // sequence 1, 10, 20 but not how often each came. The two seconds after the exit must not
        // bring a further amount.
        Assert.Equal([1, 10, 20], amounts.Distinct());
    }

    /// <summary>
    /// A negative value counts down to zero and a positive one counts up from zero: -62 starts at
    /// 1:02 and ends at 0s, while 61 starts at 0s and ends at 1:01.
    /// </summary>
    [Theory]
    [InlineData(-62f, "1:02 1:01 1:00 59s", "0s")]
    [InlineData(61f, "0s 1s 2s 3s", "1:01")]
    public void ATimerShowsEverySecondOnceInTheFormatOfItsStage(float seconds, string beginning, string end)
    {
        // The config names its class as text, so the assembly holding that class is registered
        // before the package is loaded.
        TypeRegistry.Register(typeof(CSGUITimer).Assembly);
        // The format with the largest minSeconds that is reached applies, so 60 seconds still read
        // 1:00 and 59 read 59s. The indexes value lists item numbers in pairs of digits, counted
        // from 01, while the placeholders count from 0: 601 is items 06 and 01, used as {5} and
        // {0}, and 7 is used as {6}.
        const string Formats = """
            { "class": "CSGUITimerFormatConfig", "indexes": [2],
              "list": [{ "minSeconds": 0, "format": "{6}s", "indexes": 7 }, { "minSeconds": 60, "format": "{5}:{0:00}", "indexes": 601 }] }
            """;
        // The result is not kept: loading alone makes the config available to the timer through
        // CSGUITimerFormatConfig.
        TestPackage.Open("timers.ab", ("formats.asset.json", Formats)).Load<CSGUITimerFormatConfig>("formats");
        var timer = Make<CSGUITimer>("""{ "CSGUITimer": {} }""");
        int finishes = 0;
        timer.onFinish.AddListener(() => finishes++);
        timer.SetValue(seconds, 0f);
        List<string> shown = [];
        // 1000 frames of 0.07 seconds make 70 seconds, enough for the longer run of 62 and some
        // time beyond its end. A frame is far shorter than a second, so no shown second can fall
        // between two readings.
        for (int frame = 0; frame < 1000; frame++)
        {
            Step(0.07f);
            if (shown.LastOrDefault() != timer.Content)
                shown.Add(timer.Content);
        }
        // The frames after the end would reveal a second onFinish, so the count of 1 also shows
        // that a finished timer stays finished.
        Assert.Equal((beginning, end, 1), (string.Join(' ', shown[..4]), shown[^1], finishes));
        // Both ends are shown, hence the extra one: 62 seconds give 63 texts, from 62 down to 0. A
        // text that flickered back would raise the count.
        Assert.Equal(MathF.Abs(seconds) + 1, shown.Count);
    }

    /// <summary>
    /// A sound extraFormat wraps the formatted time. One with an unclosed brace is left out and the
    /// plain time is shown, and a stage format with an unclosed brace is shown as it is written.
    /// The last column is the start of the complaint, or null when none may be logged.
    /// </summary>
    [Theory]
    [InlineData("剩余{0}", "{6}s", "剩余3s", null)]
    [InlineData("剩余{0", "{6}s", "3s", "a timer's extraFormat")]
    [InlineData("", "{6}s{1", "{6}s{1", "a timer's format")]
    public void ATimerWhoseFormatDoesNotFitShowsWhatItCanAndLogsItOnce(
        string extra,
        string format,
        string first,
        string? logged
    )
    {
        TypeRegistry.Register(typeof(CSGUITimer).Assembly);
        string formats = $$"""
            { "class": "CSGUITimerFormatConfig", "indexes": [1],
              "list": [{ "minSeconds": 0, "format": "{{format}}", "indexes": 7 }] }
            """;
        TestPackage.Open("timers.ab", ("formats.asset.json", formats)).Load<CSGUITimerFormatConfig>("formats");
        var timer = Make<CSGUITimer>("""{ "CSGUITimer": {} }""");
        timer.extraFormat = extra;
        timer.SetValue(-3f, 0f);
        Step(0.07f);
        Assert.Equal(first, timer.Content);

        // Thirty frames of 0.07 seconds are 2.1 seconds, so the text is made anew for later
        // seconds and a complaint on each of them would show.
        StepFrames(30, 0.07f);
        if (logged is not null)
            Log.Expect(logged);
        // This can hold after a logged complaint only because Expect takes what it matched out of
        // the log, so whatever is still found here would be an unexpected complaint.
        Assert.False(Log.Contains("a timer's"));
    }

    [Fact]
    public void TimerFormatGroupsComeFromTheFirstConfigAndAreCopiedOnce()
    {
        TypeRegistry.Register(typeof(CSGUITimer).Assembly);
        // The indexes are the ends of groups in the list, each end exclusive: 1 and 3 give group 0
        // as "a" and group 1 as "b" and "c". Group 2 has no end and is null.
        const string Formats = """
            { "class": "CSGUITimerFormatConfig", "indexes": [1, 3],
              "list": [{ "format": "a" }, { "format": "b" }, { "format": "c" }] }
            """;
        TestPackage.Open("timers.ab", ("formats.asset.json", Formats)).Load<CSGUITimerFormatConfig>("formats");
        CSGUITimerFormat[] second = CSGUITimerFormatConfig.Get(1)!;
        Assert.Equal(["b", "c"], second.Select(each => each.format));
        // Callers get the same array each time, so a change made to it by one would be seen by the
        // others.
        Assert.Same(second, CSGUITimerFormatConfig.Get(1));
        Assert.Equal("a", Assert.Single(CSGUITimerFormatConfig.Get(0)!).format);
        Assert.Null(CSGUITimerFormatConfig.Get(2));

        // A config made later does not take over.
        new CSGUITimerFormatConfig { indexes = [1], list = [new() { format = "z" }] };
        Assert.Equal("a", CSGUITimerFormatConfig.Get(0)![0].format);

        // Items are numbered 01 to 10.
        Assert.Throws<OverflowException>(() => new CSGUITimerFormat { indexes = 100 }.FormatMS("{0}", 1));
        // The 100 above ends in the pair 00, one below the first item, and 11 is one past the
        // last. The two mistakes give different exceptions.
        Assert.Throws<IndexOutOfRangeException>(() => new CSGUITimerFormat { indexes = 11 }.FormatMS("{0}", 1));
    }

    /// <summary>
    /// At 110 the roll from 100 to 150 is still under way. Setting 20 then has to drop that roll,
    /// or its later steps would write over the smaller number.
    /// </summary>
    [Fact]
    public void ASmallerNumberEndsARunningRoll()
    {
        var roll = Make<RollNumText>("""{ "Text": {}, "RollNumText": {} }""");
        roll.SetValue(100);
        roll.SetValue(150);
        StepSeconds(0.15f);
        Assert.Equal("110", roll.Require<Text>().Content);
        roll.SetValue(20);
        StepSeconds(1f);
        Assert.Equal("20", roll.Require<Text>().Content);
    }

    /// <summary>
    /// The second count arrives before any frame has passed, while the first is still to be played.
    /// After 3 seconds one solid star must be left and the effect star hidden, and a later rise
    /// from 1 to 3 has to be done within 1.2 seconds.
    /// </summary>
    [Fact]
    public void StarsEndOnTheCountThatWasAskedForLast()
    {
        var stars = Make<CSGUIStarLabel>(
            """{ "CSGUIStarLabel": { "_EffectStar": "./Star", "_unitWidth": 8, "_unitHeight": 8 }, "/Star": { "Image": {} } }"""
        );
        var star = stars.Require<Image>("Star");
        star.Sprite = NewSprite();
        stars.SetStarNum(4);
        stars.SetStarNum(1);
        StepSeconds(3f);
        Assert.Equal((1, false), (stars._starSolidNum, star.GameObject.ActiveSelf));
        stars.SetStarNum(3);
        StepSeconds(1.2f);
        Assert.Equal(3, stars._starSolidNum);
    }

    /// <summary>
    /// Three frames of 0.09 seconds make a pass of about 0.27 seconds, so one second holds three
    /// whole passes and a fourth is unfinished. Without the loop there is one pass, after which the
    /// image is switched off, which is why Enabled is compared with loops.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void AnAnimationWithoutAMaterialPlaysAndReportsEachPass(bool loops, int passes)
    {
        var player = Make<SpriteAnimationPlayer>("""{ "Image": {}, "SpriteAnimationPlayer": {} }""");
        var animation = new SpriteAnimation
        {
            loop = loops,
            spriteFrames =
            [
                .. Enumerable.Range(0, 3).Select(_ => new SpriteFrame { deltaTime = 0.09f, sprite = NewSprite() }),
            ],
        };
        animation.Initialize();
        int heard = 0;
        player.CompleteCallback.AddListener(() => heard++);
        player.PlayAnimation(animation);
        StepSeconds(1f);
        Assert.Equal((passes, loops, 0.5f), (heard, player.visualize.Enabled, animation.spriteFrames[0].pivot.X));
    }

    [Fact]
    public void TheCalendarMovesOneMonthAClickAndMarksTheMonthOnShow()
    {
        // Each of the seven rows holds the same seven day cells. Rows are numbered from 1 and days
        // from 0, and the calendar finds its parts by these names.
        string days = string.Join(
            ',',
            Enumerable
                .Range(0, 7)
                .Select(day => $$""" "/D{{day}}": { "Button": {}, "/T": { "Text": {} }, "/SignIn": {} } """)
        );
        string rows = string.Join(',', Enumerable.Range(1, 7).Select(row => $$""" "/List_{{row}}": { {{days}} } """));
        var calendar = Make<MyCalender>(
            $$"""
            { "MyCalender": {}, "/Calender": { "/Panel": { "/List": { {{rows}} }, "/YearMonthDay": { "Text": {} }, "/Year": { "Text": {} }, "/Month": { "Text": {} },
              "/Month_Add": { "Button": {} }, "/Month_Reduce": { "Button": {} }, "/Year_Add": { "Button": {} }, "/Year_Reduce": { "Button": {} } } } }
            """
        );
        calendar.OpenCalendar();
        calendar.Require<Button>("Calender/Panel/Month_Add").Clicked.Invoke();
        // Called after the click, because the month on show decides which cell stands for day 1.
        // One click leads to February, so the test relies on the calendar opening on January 2026.
        calendar.ShowSignDayIcon([1]);

        // February 2026 begins on a Sunday, and so in the second row.
        Assert.False(calendar.Require<Transform>("Calender/Panel/List/List_2").GameObject.ActiveSelf);
        Assert.True(calendar.Require<Transform>("Calender/Panel/List/List_3/D0/SignIn").GameObject.ActiveInHierarchy);
        Assert.Equal("2月", calendar.Require<Text>("Calender/Panel/Month").Content);
    }

    /// <summary>
    /// The expected point is the centre of a 300 by 400 panel. For the icon at 200, 100 the centre
    /// 397, 253 puts the left edge at 247 and the bottom edge at 53. For 1000, 600 the right edge
    /// is at 733 and the top at 647.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 397, 253)]
    [InlineData(1000, 600, 583, 447)]
    public void APanelIsPlacedOnTheRoomySideOfItsIcon(float x, float y, float panelX, float panelY)
    {
        var layout = Make<CSGUIAutoLayout>(
            """{ "RectTransform": { "SizeDelta": [300, 400] }, "CSGUIAutoLayout": { "self_transform": "." } }"""
        );
        layout.AutoLayoutByPosition(new Vector2(x, y));
        Near.Equal(new Vector2(panelX, panelY), layout.Transform.Position);
    }

    /// <summary>
    /// The centre is 640, 360, and the numbers run 0 bottom left, 1 bottom right, 2 top right, 3
    /// top left. The last row lies high in the upper half, yet its x is exactly on the centre line,
    /// which makes it 0.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0)]
    [InlineData(641, 359, 1)]
    [InlineData(641, 361, 2)]
    [InlineData(639, 361, 3)]
    [InlineData(640, 700, 0)]
    public void QuadrantsTurnFromTheBottomLeftAndTheCentreLinesCountAsTheFirst(float x, float y, int quadrant) =>
        Assert.Equal(quadrant, CSGUIAutoLayout.GetQuadrant(new Vector3(x, y, 0f)));

    /// <summary>
    /// The pivot is the panel's corner in the icon's own quadrant: bottom left for 200, 100 and top
    /// right for 1000, 361, which is just one unit above the centre line. There the top edge lands
    /// at 400, the panel's height, so the bottom edge rests on 0.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0, 0, 247, 53)]
    [InlineData(1000, 361, 1, 1, 733, 400)]
    public void APanelHangsByTheCornerNextToItsIcon(float x, float y, float cornerX, float cornerY, float at, float up)
    {
        var layout = Make<CSGUIAutoLayout>(
            """{ "RectTransform": { "SizeDelta": [300, 400] }, "CSGUIAutoLayout": { "self_transform": "." } }"""
        );
        layout.AutoLayoutByAnchor(new Vector3(x, y, 5f));
        var panel = layout.Require<RectTransform>();
        Assert.Equal(new Vector2(cornerX, cornerY), panel.Pivot);
        Assert.Equal((panel.Pivot, panel.Pivot), (panel.AnchorMin, panel.AnchorMax));
        // Position is that of the pivot, so here it is the hanging corner and not the centre. The
        // z of 5 is passed through.
        Near.Equal(new Vector3(at, up, 5f), panel.Position);
    }

    /// <summary>
    /// The preferred 120.2 is rounded up to 121. The follower gets that width clamped to 50 and
    /// 100, plus the 10 of expandSize, which is 110. With a maximum of 0 it keeps its own width of
    /// 40, just as its height stays 30.
    /// </summary>
    [Theory]
    [InlineData(100, 110)]
    [InlineData(0, 40)]
    public void AFittedWidthIsRoundedUpAndItsFollowerClamped(float maxWidth, float followerWidth)
    {
        var fitter = Make<CSGUIContentSizeFitter>(
            """{ "RectTransform": {}, "LayoutElement": {}, "CSGUIContentSizeFitter": { "target": "./Follower" }, "/Follower": { "RectTransform": { "SizeDelta": [40, 30] } } }"""
        );
        fitter.Require<LayoutElement>().PreferredWidth = 120.2f;
        fitter.Horizontal = FitMode.Preferred;
        (fitter.ceilToInt, fitter.minSize, fitter.maxSize, fitter.expandSize) = (
            true,
            new Vector2(50f, 0f),
            new Vector2(maxWidth, 0f),
            new Vector2(10f, 0f)
        );
        RectLayout.RebuildNow(fitter.RectTransform);
        Assert.Equal(121f, fitter.RectTransform.Rect.Width);
        Assert.Equal(new Vector2(followerWidth, 30f), fitter.target!.Rect.Size);
    }

    /// <summary>
    /// An inset of 60 moves a left node right and a right node left. A middle node stays centred
    /// and loses 60 at both sides, hence -120.
    /// </summary>
    [Theory]
    [InlineData(NotchScrNodeType.LeftRoot, 60, 0)]
    [InlineData(NotchScrNodeType.RightRoot, -60, 0)]
    [InlineData(NotchScrNodeType.MiddleRoot, 0, -120)]
    public void NodesKeepClearOfTheNotch(NotchScrNodeType type, float x, float width)
    {
        var node = Make<NotchScreenNodeAdapt>($$"""{ "NotchScreenNodeAdapt": { "notchScrNodeType": "{{type}}" } }""");
        node.Adapt(60f);
        Assert.Equal((x, width), (node.RectTransform.AnchoredPosition.X, node.RectTransform.SizeDelta.X));
    }

    /// <summary>
    /// Layers count from 0 and hold 1000 each. At layer 3, 3500 - 3 × 1000 leaves 500, which is 50
    /// percent; at layer 2, 3000 - 2 × 1000 leaves a full 100. Neighbouring layers use different
    /// bars.
    /// </summary>
    [Theory]
    [InlineData(3, 3500, "A", 50)]
    [InlineData(2, 3000, "B", 100)]
    public void HealthLayersTakeTurnsOnTwoBars(int layer, ulong health, string shown, int value)
    {
        const string Bar =
            """{ "Image": {}, "CSGUIProgressbarMultiLayer": { "SubLayerCSGUIProgressbar": "./Slow" }, "/Slow": { "CSGUIProgressbar": {} } }""";
        var bars = Make<CSGUIMultiProgressbar>(
            $$"""
            { "/A": {{Bar}}, "/B": {{Bar}}, "/Back": { "Image": {} }, "CSGUIMultiProgressbar": { "backBar": "./Back", "backBarImage": "./Back",
              "hpBar1": "./A", "hpLayerBar1": "./A", "hpBar1_image": "./A", "hpBar2": "./B", "hpLayerBar2": "./B", "hpBar2_image": "./B" } }
            """
        );
        bars.Animate(layer, 5, health, 5000, 1000, false);
        StepFrames(3);
        // The tree contains both bars, so Single holds only when the search leaves out the one
        // whose turn it is not.
        var bar = Assert.Single(bars.GetComponentsInChildren<CSGUIProgressbarMultiLayer>());
        Assert.Equal((shown, value), (bar.Name, bar.Value));
    }

    private static Sprite NewSprite() => new(new Texture2D(8, 8));
}
