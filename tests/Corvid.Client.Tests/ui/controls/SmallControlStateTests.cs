/*
 * Covers small controls that keep a little state of their own: timers, a clicker, radio groups, a
 * flip card, a text bubble, a switch and a check box. Most are built from JSON with their
 * references as relative paths, then driven by direct calls or by simulated time. The tests
 * compare fields, colours, sizes and event counts, and several repeat a call to show that an
 * unchanged state is left alone. Pointer handlers are called directly, so the order of the calls
 * is the gesture being tested.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class SmallControlStateTests : ControlTest
{
    /// <summary>
    /// In 5.1 seconds an interval of 0.5 fits ten times, and the extra tenth keeps the last tick
    /// off the edge. A maximum of 3 stops at three and sets m_finished; 0 means no limit, so ten
    /// are heard and the controller never finishes.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 10)]
    public void ATimeoutControllerStopsAfterItsCountOrNeverWithNone(int countMax, int expected)
    {
        var controller = Make<CSGUITimeoutController>(
            $$"""{ "CSGUITimeoutController": { "m_time_inteval": 0.5, "m_count_max": {{countMax}} } }"""
        );
        int heard = 0;
        controller.m_onTimeout!.AddListener(() => heard++);
        StepSeconds(5.1f);
        Assert.Equal((expected, countMax > 0), (heard, controller.m_finished));
    }

    [Fact]
    public void AnAutoStartingControllerCountsAnewAfterItIsEnabledAgain()
    {
        var controller = Make<CSGUIButtonTimeoutController>(
            """
            { "CSGUIButtonTimeoutController": { "m_autostart": true, "m_time_inteval": 0.5, "m_count_max": 2, "m_target": "./Button" },
              "/Button": { "RectTransform": {}, "Image": {}, "Button": {} } }
            """
        );
        int clicks = 0;
        controller.Require<Button>("Button").Clicked.AddListener(() => clicks++);
        StepSeconds(2f);
        // Two seconds would hold four intervals, but the maximum of 2 ends the clicks early.
        Assert.Equal((2, true, true), (clicks, controller.m_finished, controller.m_hasautostart));

        controller.Enabled = false;
        // Disabling has to clear this flag so that enabling can start again. Enabling then resets
        // the count and m_finished at once, and two further clicks bring the total to 4.
        Assert.False(controller.m_hasautostart);
        controller.Enabled = true;
        Assert.Equal((0, false), (controller.m_count, controller.m_finished));
        StepSeconds(2f);
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void OnlyTheFirstFingerEndsAClickerPressAndALongPressSwallowsItsClick()
    {
        var clicker = Make<CSGUIClicker>("""{ "CSGUIClicker": {} }""");
        List<string> heard = [];
        clicker.OnLongPress.AddListener(() => heard.Add("long"));
        clicker.OnClickEvent.AddListener(() => heard.Add("click"));
        clicker.OnUpEvent.AddListener(() => heard.Add("up"));
        clicker.OnPointerDown(new() { PointerId = 1 });
        clicker.OnPointerDown(new() { PointerId = 2 });
        // The second finger's release is still heard as "up", but finger 1 keeps the press, so the
        // long press can go on building.
        clicker.OnPointerUp(new() { PointerId = 2 });
        Assert.Equal((1, true), (clicker.fingerId, clicker.isPressing));

        StepSeconds(0.6f);
        // The long press ends the press by itself: the finger id falls back to -10, its value for
        // no finger, while isLongPress stays set so that the coming click can be dropped.
        Assert.Equal((-10, false, true), (clicker.fingerId, clicker.isPressing, clicker.isLongPress));
        clicker.OnPointerUp(new() { PointerId = 1 });
        clicker.OnPointerClick(new() { PointerId = 1 });
        StepSeconds(1f);
        clicker.OnPointerDown(new() { PointerId = 1 });
        clicker.OnPointerUp(new() { PointerId = 1 });
        clicker.OnPointerClick(new() { PointerId = 1 });
        // The first "up" is finger 2, then the long press, then finger 1's release with its click
        // swallowed. The short second press gives "up" and "click", which proves that the
        // swallowing does not outlast one gesture.
        Assert.Equal(["up", "long", "up", "up", "click"], heard);
    }

    [Fact]
    public void ADisabledClickerEndsARunningPressAsARelease()
    {
        var clicker = Make<CSGUIClicker>("""{ "CSGUIClicker": {} }""");
        int ups = 0;
        clicker.OnUpEvent.AddListener(() => ups++);
        clicker.OnPointerDown(new() { PointerId = 3 });
        // Disabling in the middle of a press raises the release once and forgets the finger. After
        // enabling, a full second passes without a long press, so no old timer survives.
        clicker.Enabled = false;
        clicker.Enabled = true;
        StepSeconds(1f);
        Assert.Equal((1, -10, false), (ups, clicker.fingerId, clicker.isLongPress));
    }

    /// <summary>
    /// Shared by both radio group tests. Selected and normal states differ in text colour, red
    /// against blue, and in outline, green against black, so each assertion can tell which state
    /// was applied.
    /// </summary>
    private const string Radio = """
        "RadioItemList": ["./A", "./B"], "textMode": "eText",
        "SelectedTextColor": "#ff0000", "NormalTextColor": "#0000ff", "SelectedTextOutlineColor": "#00ff00", "NormalTextOutlineColor": "#000000"
        """;

    /// <summary>
    /// Each item carries its label in a child named Text that has both a Text and an Outline, as
    /// the tests look them up by that path.
    /// </summary>
    private const string Items = """
        "/A": { "RectTransform": {}, "Image": {}, "/Text": { "Text": {}, "Outline": {} } },
        "/B": { "RectTransform": {}, "Image": {}, "/Text": { "Text": {}, "Outline": {} } }
        """;

    [Fact]
    public void ARadioGroupMovesItsSpriteAndColoursAndClearsThemForNoSelection()
    {
        var radio = Make<CSGUIRadioGroup>($$"""{ "CSGUIRadioGroup": { {{Radio}} }, {{Items}} }""");
        radio.selecteSprite = new Sprite(new Texture2D(8, 8));
        Image a = radio.Require<Image>("A");
        Text aText = radio.Require<Text>("A/Text");
        radio.SetRadio(0);
        Assert.Equal((radio.selecteSprite, Color.Red), (a.OverrideSprite, aText.Color));

        // A colour changed by hand survives selecting the same index again, which shows that an
        // unchanged selection repaints nothing.
        aText.Color = Color.White;
        radio.SetRadio(0);
        Assert.Equal(Color.White, aText.Color);

        // An index of -1 means no selection: the item that was selected loses its override sprite
        // and returns to the normal text and outline colours.
        radio.SetRadio(-1);
        Assert.Equal((null, Color.Blue, -1), (a.OverrideSprite, aText.Color, radio._curSelectedIndex));
        Assert.Equal(Color.Black, aText.Require<Outline>().Color);
    }

    [Fact]
    public void AnOverlayRadioGroupMovesItsMarkUnderTheSelectionAndHidesItForNone()
    {
        var radio = Make<CSGUIRadioGroupOverLayer>(
            $$"""
            { "CSGUIRadioGroupOverLayer": { {{Radio}}, "SelectTransfrom": "./Mark", "SelectTransfromSiblingIndex": 0 },
              "/Mark": { "RectTransform": { "AnchoredPosition": [3, 4] }, "active": false }, {{Items}} }
            """
        );
        Transform mark = radio.SelectTransfrom!;
        radio.SetRadio(1);
        Transform b = radio.RadioItemList[1];
        // The mark becomes the first child of the selected item and is switched on, although it
        // began inactive beside the items.
        Assert.Equal((b, 0, true), (mark.Parent, mark.SiblingIndex, mark.GameObject.ActiveSelf));
        // Moving to a new parent must not disturb the mark's anchored offset.
        Assert.Equal(new Vector2(3, 4), mark.Require<RectTransform>().AnchoredPosition);
        Assert.Equal(new Color(0, 1, 0, 1), b.Require<Text>("Text").Require<Outline>().Color);

        radio.SetRadio(-1);
        Assert.False(mark.GameObject.ActiveSelf);
        Assert.Equal(Color.Blue, b.Require<Text>("Text").Color);
    }

    /// <summary>
    /// Of these yaws just 100 shows the front. 45 and 300 lie on the other side, and 270 pins the
    /// edge, which belongs to the reverse.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(300f, false)]
    [InlineData(45f, false)]
    [InlineData(270f, false)]
    public void AFlipCardShowsTheSideItsYawTurnsForward(float yaw, bool showsFront)
    {
        var card = Make<CSGUIFlipCard>(
            """{ "CSGUIFlipCard": { "positive": "./Front", "reverse": "./Back" }, "/Front": {}, "/Back": {} }"""
        );
        card.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        // The card is turned from outside, so a frame runs to let it notice its new yaw.
        Step();
        Assert.Equal((showsFront, !showsFront), (card.positive!.ActiveSelf, card.reverse!.ActiveSelf));
    }

    /// <summary>
    /// The long line is wider than the text's 120 units and wraps, the short one does not, and the
    /// last row switches the width fitting off.
    /// </summary>
    [Theory]
    [InlineData("短", true, false)]
    [InlineData("这一行字比它的文本框宽得多，所以会折行显示出来", true, true)]
    [InlineData("短", false, false)]
    public void ATextBubbleFitsItsBackgroundToItsText(string text, bool fitsWidth, bool wraps)
    {
        var bubble = Make<CSGUITextAreaContainer>(
            $$"""
            { "RectTransform": {}, "CSGUITextAreaContainer": { "mTextComp": "./Plate/Text", "mBackgroundRect": "./Plate",
                "mGapX": 10, "mGapY": 6, "x_offset": 25, "mFitHorizontal": {{(
                fitsWidth ? "true" : "false"
            )}}, "SizeOffset": [4, 2] },
              "/Plate": { "RectTransform": { "SizeDelta": [7, 7] }, "/Text": { "RectTransform": { "SizeDelta": [120, 30] }, "Text": { "FontSize": 20 } } } }
            """
        );
        bubble.Content = text;
        Text shown = bubble.mTextComp!;
        Assert.Equal((text, wraps), (shown.Content, shown.PreferredWidth > 120f));

        // Without fitting, the plate keeps its width of 7. A wrapped text takes the box width plus
        // x_offset, 120 + 25 = 145, and a short one its own preferred width plus the gap of 10.
        float width =
            !fitsWidth ? 7f
            : wraps ? 145f
            : shown.PreferredWidth + 10f;
        var expected = new Vector2(width, shown.PreferredHeight + 6f);
        Assert.Equal(expected, bubble.mBackgroundRect!.SizeDelta);
        // The root is larger than the plate by SizeOffset, here 4 by 2.
        Assert.Equal(expected + new Vector2(4f, 2f), bubble.Require<RectTransform>().SizeDelta);

        // The same text again leaves a background that was sized by hand alone.
        bubble.mBackgroundRect.SizeDelta = new Vector2(1f, 1f);
        bubble.SetText(text);
        Assert.Equal(new Vector2(1f, 1f), bubble.mBackgroundRect.SizeDelta);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwitchShowsItsStateBySpriteColourAndRotation(bool flag)
    {
        var toggle = Make<CSGUISwitchWithBoolean>(
            """
            { "RectTransform": {}, "Image": {}, "CSGUISwitchWithBoolean": { "m_Image": ".", "m_IsSetNativeSize": true, "m_ColorGraphic": ".",
                "m_TrueColor": "#00ff00", "m_FalseColor": "#ff0000", "m_RotationTransform": ".", "m_TrueRotaion": [0, 0, 90], "m_FalseRotation": [0, 0, 0] } }
            """
        );
        // The two sprites have different sizes so that the image's size shows whether the native
        // size was applied for the right one.
        toggle.m_TrueSprite = new Sprite(new Texture2D(40, 20));
        toggle.m_FalseSprite = new Sprite(new Texture2D(10, 30));
        toggle.m_Image!.OverrideSprite = null;
        toggle.SetBoolean(flag);
        Image image = toggle.m_Image;
        Assert.Equal(flag ? toggle.m_TrueSprite : toggle.m_FalseSprite, image.Sprite);
        Assert.Equal(flag ? new Vector2(40, 20) : new Vector2(10, 30), image.RectTransform.SizeDelta);
        Assert.Equal(flag ? Color.Green : Color.Red, image.Color);
        // Compared to three decimals, since an angle read back from a rotation need not be exact.
        Assert.Equal(flag ? 90f : 0f, toggle.Transform.LocalEulerAngles.Z, 3);

        // Every part is optional.
        Make<CSGUISwitchWithBoolean>("""{ "CSGUISwitchWithBoolean": {} }""").SetBoolean(flag);
    }

    [Fact]
    public void ACheckBoxReportsClicksButNotTheStateItIsGiven()
    {
        var box = Make<CSGUICheckBox>(
            """{ "CSGUICheckBox": { "OverlayTransform": "./Mark" }, "/Mark": { "active": false } }"""
        );
        List<bool> heard = [];
        box.OnCheckCallback.AddListener(heard.Add);
        // Setting the state from code changes GetCheck but raises no callback, so the list begins
        // with the first click.
        box.SetCheck(true);
        Assert.True(box.GetCheck());
        box.OnPointerClick(new());
        box.OnPointerClick(new());
        // Starting from checked, the first click reports false and the second true, the new state
        // each time, and the box ends checked again.
        Assert.Equal([false, true], heard);
        Assert.True(box.GetCheck());
    }
}
