/*
 * Drives a sliding switch, a tab strip, a polygon-shaped button and a helper that switches child
 * objects, raising clicks straight on the components instead of going through real input. The
 * controls come from inline JSON or from bare objects, and the frame-driven ones are advanced with
 * Step and StepSeconds before positions, labels or sprites are read. Both switch tests share
 * MakeSwitch, while the others build what they need themselves.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class ToggleTests : ControlTest
{
    /// <summary>
    /// The switch sits on the knob's own object, and its fields are filled in after AddComponent.
    /// Callers must therefore step at least once before they click.
    /// </summary>
    private static (TroggleButton Switch, Button Knob, Text Title) MakeSwitch(bool isOpen)
    {
        var knob = Make<Button>("""{ "RectTransform": {}, "Image": {}, "Button": {} }""");
        var title = Make<Text>("""{ "RectTransform": {}, "Text": {} }""");
        var toggle = knob.GameObject.AddComponent<TroggleButton>();
        (toggle._button, toggle._title, toggle._moveDistance, toggle._isOpen) = (
            knob,
            title,
            new Vector2(40f, 0f),
            isOpen
        );
        return (toggle, knob, title);
    }

    [Fact]
    public void ASwitchSlidesAtItsSpeedTurnsBackMidwayAndLabelsOnlyOnArrival()
    {
        (TroggleButton toggle, Button knob, Text title) = MakeSwitch(isOpen: false);
        // Settles the switch before the first click, so the closed label is already in place for
        // comparison.
        Step();
        Step();
        Assert.Equal("关", title.Content);

        knob.Clicked.Invoke();
        StepSeconds(0.5f);
        // Half a second at 60 units a second is 30 of the 40 units. The knob has not arrived, so
        // the label must still be the closed one.
        Assert.Equal(30f, knob.Transform.LocalPosition.X, 0.5f);
        Assert.Equal("关", title.Content);

        // Back from 30 units out: half a second at 60 units a second.
        knob.Clicked.Invoke();
        // The selected state flips with the click itself, while the knob is still on its way.
        Assert.False(toggle.IsSelect());
        // 0.45 s covers 27 of the 30 units and leaves about 3. The next 0.1 s could cover 6, so
        // landing on exactly 0 shows that the slide is clamped at its end.
        StepSeconds(0.45f);
        Assert.True(knob.Transform.LocalPosition.X > 0f);
        StepSeconds(0.1f);
        Assert.Equal(0f, knob.Transform.LocalPosition.X);
        Assert.Equal("关", title.Content);
    }

    [Fact]
    public void ASwitchThatStartsOnSlidesOutAndAStoredStateWaitsForTheNextClick()
    {
        (TroggleButton toggle, Button knob, Text title) = MakeSwitch(isOpen: true);
        // 0.75 s would cover 45 units, more than the 40 available, so the knob has arrived and the
        // label has changed.
        StepSeconds(0.75f);
        Assert.Equal(40f, knob.Transform.LocalPosition.X);
        Assert.Equal("开", title.Content);

        // SetSelect changes the stored state without moving the knob. The click then flips that
        // stored false to true, which is why IsSelect ends up true although the knob was already
        // out.
        toggle.SetSelect(false);
        Step();
        Assert.Equal(40f, knob.Transform.LocalPosition.X);
        knob.Clicked.Invoke();
        Assert.True(toggle.IsSelect());
    }

    [Theory]
    [InlineData(false, "a:1 b:2")]
    [InlineData(true, "a:1 a:1 b:2 b:2")]
    public void ATabberReportsTheCurrentButtonAgainOnlyWhenAskedAndHighlightsIt(bool moreClick, string expected)
    {
        var tabber = new GameObject("Tabs").AddComponent<Tabber>();
        tabber.moreClick = moreClick;
        (Sprite normal, Sprite lit) = (new(new Texture2D(2, 2)), new(new Texture2D(2, 2)));
        tabber.SetHightLight(normal, lit);
        List<string> heard = [];
        tabber.SetBtnCall = (button, data) => heard.Add($"{button.Name}:{data}");
        Image a = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        Image b = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        (a.GameObject.Name, b.GameObject.Name) = ("a", "b");
        tabber.AddBtn(a.GameObject, 1);
        tabber.AddBtn(b.GameObject, 2);
        // Adding the same button again must change nothing: b keeps reporting 2, not 3, and
        // reports once per click.
        tabber.AddBtn(b.GameObject, 3);

        // FocusOn reports a first, so the click on a and the second click on b are the repeats
        // that moreClick lets through or drops.
        tabber.FocusOn(a.GameObject);
        a.Require<TouchEvent>().ClickInvoke();
        b.Require<TouchEvent>().ClickInvoke();
        b.Require<TouchEvent>().ClickInvoke();
        Assert.Equal(expected, string.Join(' ', heard));
        // Moving on to b must also give a its normal sprite back.
        Assert.Equal((normal, lit), (a.Sprite, b.Sprite));
    }

    [Fact]
    public void APolygonButtonFiresOnceForEachOfItsShapesUnderThePointer()
    {
        var button = Make<UIPolygonButton>(
            """
            { "RectTransform": { "SizeDelta": 72 }, "UIPolygonButton": { "polygon": ["./Diamond", "./Square"] },
              "/Diamond": { "RectTransform": { "Anchors": "Stretch" }, "UIPolygon": {},
                "PolygonCollider2D": { "Points": [[0, 36], [36, 0], [0, -36], [-36, 0]] } },
              "/Square": { "RectTransform": { "Anchors": "Stretch" }, "UIPolygon": {},
                "PolygonCollider2D": { "Points": [[-20, -20], [20, -20], [20, 20], [-20, 20]] } } }
            """
        );
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Step();
        Vector2 centre = RectUtility.WorldToScreenPoint(null, button.Transform.Position);

        int ClicksAt(Vector2 offset)
        {
            clicks = 0;
            button.OnPointerClick(new PointerEvent { Position = centre + offset });
            return clicks;
        }

        // The diamond holds points with |x| + |y| up to 36, the square those within 20 on both
        // axes. The centre lies in both, (28, 0) in the diamond alone, and (30, 30) in neither,
        // though it is inside the 72-unit rectangle.
        Assert.Equal([2, 1, 0], new[] { ClicksAt(Vector2.Zero), ClicksAt(new(28f, 0f)), ClicksAt(new(30f, 30f)) });
        // With no shapes left a click hits nothing and logs a message instead of falling back to
        // the rectangle.
        button.polygon.Clear();
        Assert.Equal(0, ClicksAt(Vector2.Zero));
        Log.Expect("polygon not have reference");
    }

    [Fact]
    public void ChildrenSwitchedTogetherGetTheirOwnStatesBack()
    {
        var root = new GameObject("Root");
        string[] names = ["a", "b", "c"];
        foreach (string name in names)
            new GameObject(name).Transform.SetParent(root.Transform);
        // One child starts switched off, so a restore that simply turned everything on would fail.
        root.Transform.Find("b")!.GameObject.SetActive(false);

        var controller = new GameObjectChildActiveController(root);
        controller.ActiveChild(false);
        Assert.All(names, name => Assert.False(root.Transform.Find(name)!.GameObject.ActiveSelf));
        controller.RestoreChild();
        Assert.Equal([true, false, true], names.Select(name => root.Transform.Find(name)!.GameObject.ActiveSelf));
    }
}
