/*
 * Exercises the calls by which a script, or C# on its behalf, changes the controls inside a
 * window. The constructor opens one window whose ChildTransformArray gives its children the
 * numbers that the calls take, and the tests then inspect the components themselves. Script code
 * reaches the window as the global ui. Animated results need frames to pass before they are read,
 * and formatting problems are looked for in the log rather than as exceptions.
 */
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class ChildControlTests : WidgetTest
{
    /// <summary>
    /// Opened anew for each test, because xUnit constructs the class once per test case, so changes
    /// to the controls do not carry over.
    /// </summary>
    private readonly CSGUIWindowLua _window;

    /// <summary>
    /// The order of ChildTransformArray fixes the numbers used below: 0 is the button, 1 the
    /// slider, 2 the attribute and 3 the timer. Reordering it would send calls to the wrong child.
    /// Area and Field are not in it and are reached by path. The red dot template sits under an
    /// inactive parent, so it does not show itself.
    /// </summary>
    public ChildControlTests() =>
        _window = Open<CSGUIWindowLua>(
            """
            { "RectTransform": {}, "CSGUIWindowLua": { "ChildTransformArray": ["./Button", "./Slider", "./Attr", "./Timer"] },
              "SlotPrefabCollection": { "RedDot": ["./Off/Dot"] },
              "/Off": { "active": false, "/Dot": { "RectTransform": {}, "Text": {}, "CSGUIRedDot": { "redDotType": "Number", "numLabel": "." } } },
              "/Button": { "RectTransform": {}, "Button": {} },
              "/Slider": { "RectTransform": {}, "Slider": {}, "Text": {}, "SliderWithText": { "_slider": ".", "_numText": "." } },
              "/Timer": { "RectTransform": {}, "CSGUITimer": {} },
              "/Area": { "RectTransform": {}, "CSGUIClicker": {} },
              "/Field": { "RectTransform": {}, "Text": {}, "InputField": { "TextComponent": "." } },
              "/Attr": { "RectTransform": {}, "Text": {},
                "CSGUIAttrField": { "value": ".", "difTransform": "./Badge", "difImg": "./Badge/Arrow", "difValue": "./Badge", "DifFormatGT": "+{0}", "DifFormatLS": "-{0}", "AttrIcon": "./Icon" },
                "/Icon": { "RectTransform": {}, "Image": {} },
                "/Badge": { "RectTransform": {}, "CanvasGroup": {}, "Text": {}, "/Arrow": { "RectTransform": {}, "Image": {} } } } }
            """
        );

    private Text Badge => _window.Require<Text>("Attr/Badge");

    [Fact]
    public void ARedDotIsMadeOnceAndOnlyWhenThereIsSomethingToShow()
    {
        Transform button = _window.GetChildGameObject(0).Transform;
        // A count of zero with no dot yet must not create one, so the button stays without
        // children.
        Run("ui:SetChildRedDot(0, 0)");
        Assert.Equal(0, button.ChildCount);

        // The dot made for 3 has to survive the 0 and be used again for 5; a second dot would make
        // Assert.Single fail.
        Run("ui:SetChildRedDot(0, 3, 0) ui:SetChildRedDot(0, 0) ui:SetChildRedDot(0, 5)");
        Assert.Equal("5", Assert.Single(button.GetComponentsInChildren<Text>()).Content);
    }

    [Fact]
    public void ArgumentsReachTheControlsInTheirOwnOrder()
    {
        // The slider call takes child, current value, maximum, minimum: 5, 10, 2 becomes value 5
        // in the range 2 to 10. Swapping the last two would still run, which is why the whole
        // range is compared. The button is greyed and then restored, so its ChildrenGray exists
        // but ends up disabled.
        Run(
            "ui:SetChildSlider(1, 5, 10, 2) ui:SetChildButtonEnableFull(0, false, true) ui:SetChildButtonEnableFull(0, true, false)"
        );
        Slider slider = _window.Require<Slider>("Slider");
        Assert.Equal((5f, 2f, 10f), (Eval<float>("ui:GetChildSliderCurValue(1)"), slider.MinValue, slider.MaxValue));
        Assert.False(_window.Require<ChildrenGray>("Button").Enabled);
        Assert.Contains("has no RollNumText", ErrorOf("ui:SetRollNumText(0, 1)"));
    }

    [Fact]
    public void ATimerTakesOnlyTheGivenPartsOfItsConfiguration()
    {
        CSGUITimer timer = _window.Require<CSGUITimer>("Timer");
        // Tells whether the listener added from C# is still attached when onFinish is invoked.
        bool kept = false;
        timer.onFinish.AddListener(() => kept = true);
        // A nil or -1 leaves its setting alone, so the C# listener still runs and the format and
        // delay stay at the values the timer started with.
        Run("ui:SetChildTimerConfig(3, nil, -1, nil, -1)");
        timer.onFinish.Invoke();
        Assert.Equal(("{0}", 0f, true), (timer.extraFormat, timer.delayUpdate, kept));

        kept = false;
        // A given function replaces the existing listeners instead of joining them: heard becomes
        // 'done' while kept stays false. The -1 is again passed over, and the format and the delay
        // of 2 are taken.
        Run("ui:SetChildTimerConfig(3, function() heard = 'done' end, -1, '[{0}]', 2)");
        timer.onFinish.Invoke();
        Assert.Equal(("[{0}]", 2f, false, "done"), (timer.extraFormat, timer.delayUpdate, kept, Show("heard")));

        Run("ui:SelfDestoryAsset(0)");
        Assert.Contains("has no CSGUITimer", ErrorOf("ui:SetChildTimerValue(0, 5, 0)"));
    }

    [Fact]
    public void ClickerEventsAreReplacedOnlyWhereGiven()
    {
        // The second call gives just the click function. It must replace 'old' without touching
        // the down function of the first call, so the two events together produce "down new".
        Run(
            """
            heard = ''
            local function say(word) return function() heard = heard .. word end end
            ui:SetClickerEvent('Area', say 'down ', say 'old', nil, nil)
            ui:SetClickerEvent('Area', nil, say 'new', nil, nil)
            """
        );
        CSGUIClicker clicker = _window.Require<CSGUIClicker>("Area");
        clicker.OnDownEvent.Invoke();
        clicker.OnClickEvent.Invoke();
        Assert.Equal("down new", Show("heard"));
    }

    [Fact]
    public void AReplacedInputFieldKeepsItsPartsAndListeners()
    {
        string heard = "";
        InputField old = _window.Require<InputField>("Field");
        old.ValueChanged.AddListener(text => heard = text);
        // Returning '\0' drops the typed character, and the others are upper-cased, so typing
        // "a1b" adds "AB".
        old.Validate = (_, _, typed) => char.IsAsciiDigit(typed) ? '\0' : char.ToUpperInvariant(typed);
        // Swaps the component for an InputFieldEx, so the field must be looked up again
        // afterwards; old refers to the replaced one.
        UIManager.ReplayInputFiled(_window.GameObject);
        InputField field = Assert.IsType<InputFieldEx>(_window.Require<InputField>("Field"));
        field.Content = "名";
        Step();
        Assert.Equal(("名", "名"), (heard, _window.Require<Text>("Field").Content));

        // What the game checks typed characters with is kept too.
        field.Focus();
        InputFeed.Type("a1b");
        Step();
        Assert.Equal("名AB", field.Content);
    }

    [Fact]
    public void AnAttributeShowsItsDifferenceOnABadgeThatFades()
    {
        // Going from 100 to 120 shows the new value at once and puts the difference, 20, through
        // "+{0}". The badge starts flat at scale 0, and after 80 frames it has grown to full
        // height and faded out.
        _window.SetChildAttrCompareFloatValue(2, 100, 120);
        Assert.Equal(("120", "+20", 0f), (_window.GetChildText(2), Badge.Content, Badge.Transform.LocalScale.Y));
        StepFrames(80);
        Assert.Equal((1f, 0f), (Badge.Transform.LocalScale.Y, Badge.Require<CanvasGroup>().Alpha));

        // Setting a value without a comparison switches the badge off, even when animated.
        _window.SetChildAttrFloatValue(2, 120, animated: true);
        Assert.False(Badge.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChangingAttributeTakesItsNewValueLateAndAComparisonOutlastsTheFade()
    {
        _window.Require<CSGUIAttrField>("Attr").AnimationStyle = CSGUIAttrField.Style.eChange;
        // In this style the text keeps the old value until the animation has run, and the badge
        // formats the new value rather than the difference: 100 to 80 reads "-80", and 80 to 95
        // below reads "+95".
        _window.SetChildAttrCompareFloatValue(2, 100, 80);
        Assert.Equal(("100", "-80"), (_window.GetChildText(2), Badge.Content));
        StepFrames(65);
        Assert.Equal("80", _window.GetChildText(2));

        // Starts a new comparison soon after the last one. Alpha must still be 1 after 30 frames,
        // so a fade left over from before may not dim the badge.
        _window.SetChildAttrInitValue(2, 80, 95);
        StepFrames(30);
        Assert.Equal(("+95", 1f), (Badge.Content, Badge.Require<CanvasGroup>().Alpha));
    }

    [Fact]
    public void AnEqualComparisonHasNoBadgeEvenWithAnArrowForItAndAnIconMayBeHiddenOrBlank()
    {
        var field = _window.Require<CSGUIAttrField>("Attr");
        field.eqSprite = new Sprite(new Texture2D(4, 4));
        // Brings the badge up first, so that its absence after the equal comparison is a change
        // and not its starting state.
        field.InitCompareFloatValue(50, 70);
        Assert.True(Badge.GameObject.ActiveSelf);
        field.InitCompareFloatValue(50, 50);
        Assert.Equal(("50", false), (_window.GetChildText(2), Badge.GameObject.ActiveSelf));

        Image icon = _window.Require<Image>("Attr/Icon");
        // Null hides the icon's object. The later call shows the object again but clears its
        // sprite, which is set in between so that the clearing can be seen.
        field.SetAttrIcon(null);
        Assert.False(icon.GameObject.ActiveSelf);
        icon.Sprite = field.eqSprite;
        field.SetAttrIcon("");
        Assert.Equal((true, null), (icon.GameObject.ActiveSelf, icon.Sprite));
    }

    [Fact]
    public void NumbersWhoseFormatDoesNotFitThemShowTheFormatAsWrittenAndAreLoggedOnce()
    {
        var field = _window.Require<CSGUIAttrField>("Attr");
        (field.ValueFormat, field.DifFormatGT) = ("{0} pts{", "+{1}");
        _window.SetChildAttrCompareFloatValue(2, 100, 120);
        _window.SetChildAttrCompareFloatValue(2, 120, 150);
        Assert.Equal(("{0} pts{", "+{1}", true), (_window.GetChildText(2), Badge.Content, Badge.GameObject.ActiveSelf));

        // Without the maximum the slider's text has one value for its two places.
        _window.Require<SliderWithText>("Slider")._format = "{0}/{1}";
        _window.SetChildSlider(1, 5, 10, 0);
        _window.SetChildSlider(1, 6, 10, 0);
        Assert.Equal("{0}/{1}", _window.Require<Text>("Slider").Content);

        // Each format was used twice above. Once one entry for each has been accounted for, no
        // further "does not fit" message may remain.
        Log.Expect("{0} pts{");
        Log.Expect("+{1}");
        Log.Expect("{0}/{1}");
        Assert.False(Log.Contains("does not fit"));
    }

    [Fact]
    public void AnAttributeOfAnotherStyleShowsThePlainValueAndNoComparison()
    {
        // With this style a plain value is still written, but both comparison calls are ignored:
        // the text stays at 42 instead of becoming 120 or 9, and the badge keeps its content.
        _window.Require<CSGUIAttrField>("Attr").AnimationStyle = (CSGUIAttrField.Style)2;
        string badge = Badge.Content;
        _window.SetChildAttrFloatValue(2, 42, animated: true);
        _window.SetChildAttrCompareFloatValue(2, 100, 120);
        _window.SetChildAttrInitValue(2, 7, 9);
        Assert.Equal(("42", badge), (_window.GetChildText(2), Badge.Content));
    }
}
