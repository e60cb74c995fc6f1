/*
 * Checks several small helpers: a tab navigator, a rising flourish, a mask that closes itself, and
 * list and tree utilities. The timed tests count in frames of a sixtieth of a second, and toggle
 * the object to see whether its clock starts afresh. The others call the helper directly and need
 * no steps.
 */
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class SmallHelperTests : ControlTest
{
    [Fact]
    public void TheNavigatorFindsItsNumberedButtonsAndReportsTabsFromOne()
    {
        var bar = Make<NavigatorEx>(
            """{ "NavigatorEx": {}, "/Btn1": { "/Text": { "Text": {} } }, "/Btn2": { "/Text": { "Text": {} } }, "/Btn3": { "/Text": { "Text": {} } }, "/Other1": {} }"""
        );
        List<int> reported = [];
        bar.setSelectCall = reported.Add;
        bar.InitNavigator(bar.Transform, 3, "");
        bar.SetTextColor(Color.White, Color.Red);

        Assert.Equal(["Btn1", "Btn2", "Btn3"], bar.mBtnList.Select(button => button.Name));
        bar.FocusOn(2);
        bar.FocusOn(3);
        // The callback was set before InitNavigator, so the list also shows that setting up the
        // bar reports no tab by itself.
        Assert.Equal([2, 3], reported);
        Assert.Equal("Btn3", bar.curObj.OrNull()?.Name);
        // Moving on to the third tab has to give the second its normal colour back.
        Assert.Equal(
            (Color.White, Color.Red),
            (bar.Transform.Require<Text>("Btn2/Text").Color, bar.Transform.Require<Text>("Btn3/Text").Color)
        );
    }

    [Fact]
    public void TheFlourishRisesAndGrowsAndStartsAgainWhenEnabledAgain()
    {
        var flow = Make<UpgradeFlow>(
            """{ "RectTransform": { "AnchoredPosition": [5, 20] }, "UpgradeFlow": { "flowLength": 30, "flowTime": 1 } }"""
        );
        RectTransform rect = flow.RectTransform;
        Assert.Equal((new Vector2(5f, 20f), 0.5f), (rect.AnchoredPosition, rect.LocalScale.X));

        // Half of flowTime gives half of the way: 20 + 15 = 35, and a scale halfway between 0.5
        // and 1. The 15 frames further down are a quarter, 20 + 7.5 = 27.5.
        StepFrames(30);
        Near.Equal(35f, rect.AnchoredPosition.Y, 1f);
        Near.Equal(0.75f, rect.LocalScale.X, 0.02f);
        StepFrames(60);
        Assert.Equal((new Vector2(5f, 50f), 1f), (rect.AnchoredPosition, rect.LocalScale.X));

        // Disabling puts the start position and scale back at once, without a frame, so the next
        // enabling does not begin from the raised place.
        flow.GameObject.SetActive(false);
        Assert.Equal((new Vector2(5f, 20f), 0.5f), (rect.AnchoredPosition, rect.LocalScale.X));
        flow.GameObject.SetActive(true);
        StepFrames(15);
        Near.Equal(27.5f, rect.AnchoredPosition.Y, 1f);
    }

    [Fact]
    public void TheTouchMaskStaysUpForItsTimeFromItsLastEnabling()
    {
        var mask = Make<WndTouchMask>("""{ "WndTouchMask": { "autoCloseTime": 1 } }""");
        StepFrames(30);
        mask.GameObject.SetActive(false);
        mask.GameObject.SetActive(true);
        // 30 + 50 frames exceed the one second, so the mask is still up only if enabling restarted
        // its time. Fifteen more make 65 since then, and it closes.
        StepFrames(50);
        Assert.True(mask.GameObject.ActiveSelf);
        StepFrames(15);
        Assert.False(mask.GameObject.ActiveSelf);
    }

    [Fact]
    public void ListsLoseTheirNullsInOrderAndTreesAreSearchedDeep()
    {
        var gone = new GameObject("Gone");
        var (a, b) = (new GameObject("A"), new GameObject("B"));
        List<GameObject?> list = [a, null, b, gone, null];
        // The list still holds a reference to the destroyed object, which RemoveNull must treat
        // like a null.
        EngineObject.DestroyImmediate(gone);
        CommonHelper.RemoveNull(list);
        Assert.Equal([a, b], list);

        var root = Make<Transform>("""{ "/Frame": { "/Slot": { "/Icon": {} } }, "/Bag": { "/Icon": {} } }""");
        // A bare name is found at any depth, and the Icon under Frame comes before the one under
        // Bag. A path picks the other.
        Assert.Same(root.Find("Frame/Slot/Icon"), CommonHelper.FindTransform(root, "Icon"));
        Assert.Same(root.Find("Bag/Icon"), CommonHelper.FindTransform(root, "Bag/Icon"));
        Assert.Null(CommonHelper.FindTransform(root, "Missing"));
    }
}
