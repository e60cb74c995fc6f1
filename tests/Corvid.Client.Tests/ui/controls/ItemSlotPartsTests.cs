/*
 * Checks the parts that make up an item slot: count, icon, quality frame, prefix, pointer events,
 * child replacement, reward panels and icon widgets. CSGUISlotItemBase and SlotItemBase are built
 * from the same JSON pieces, so their differing rules can be compared side by side. Make turns a
 * template into a live component under a canvas; the tests then call its setters and read the
 * child objects. Most results are there at once, and only the icon loaded from a package needs
 * frames to pass.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ItemSlotPartsTests : ClientTest
{
    /// <summary>
    /// A piece of JSON without outer braces, spliced into a slot's template. The children named
    /// here are the ones that paths such as "./Icon" in the field list point to, so the two
    /// constants must change together.
    /// </summary>
    private const string SlotParts = """
        "RectTransform": { "SizeDelta": 80 }, "/Icon": { "RectTransform": {}, "Image": {} }, "/Count": { "RectTransform": {}, "Text": {} },
        "/Frame": { "RectTransform": {}, "Image": {} }, "/Prefix": { "RectTransform": {}, "Image": {} }
        """;
    private const string SlotFields = """ "icon": "./Icon", "txtCount": "./Count", "qualityIcon": "./Frame" """;

    [Fact]
    public void TheTwoKindsOfSlotShowCountsAndIconsByTheirOwnRules()
    {
        var slot = Make<CSGUISlotItemBase>(
            $$"""{ {{SlotParts}}, "CSGUISlotItemBase": { {{SlotFields}}, "prefixIcon": "./Prefix" } }"""
        );
        var old = Make<SlotItemBase>($$"""{ {{SlotParts}}, "SlotItemBase": { {{SlotFields}} } }""");

        // The newer slot hides a count of 1 and shows numbers from 2 up. The older one shows 1 and
        // hides only 0, though it still writes the text "0".
        slot.SetItemCount(1);
        Assert.False(slot.txtCount!.ActiveSelf);
        slot.SetItemCount(2);
        Assert.Equal((true, "2"), (slot.txtCount.ActiveSelf, slot.txtCount.Transform.Require<Text>().Content));
        old.SetItemCount(1);
        Assert.Equal((true, "1"), (old.txtCount!.ActiveSelf, old.txtCount.Transform.Require<Text>().Content));
        old.SetItemCount(0);
        Assert.Equal((false, "0"), (old.txtCount.ActiveSelf, old.txtCount.Transform.Require<Text>().Content));

        slot.SetIcon("");
        Assert.False(slot.icon!.ActiveSelf);
        // For the older slot empty text and null differ: the first leaves the quality frame
        // visible, the second hides it. The cast picks the string overload.
        old.SetIcon("");
        Assert.True(old.qualityIcon!.ActiveSelf);
        old.SetIcon((string?)null);
        Assert.False(old.qualityIcon.ActiveSelf);

        slot.SetIconPrefix(3);
        Assert.True(slot.prefixIcon!.ActiveSelf);
        slot.SetIconPrefix(0);
        Assert.False(slot.prefixIcon.ActiveSelf);
    }

    [Fact]
    public void AQualityWithoutAFrameIsReportedAndLeavesTheSlotAsItWas()
    {
        var slot = Make<CSGUISlotItemBase>($$"""{ {{SlotParts}}, "CSGUISlotItemBase": { {{SlotFields}} } }""");
        var frames = new GameObject().AddComponent<SlotPrefabCollection>();
        var gold = new Sprite(new Texture2D(4, 4) { Name = "gold" });
        // The slot is never handed this collection; it finds it by itself. Position 0 is a gap and
        // position 7 lies past the end, the two ways a quality can lack a frame.
        frames.SlotQualitySprite = [null, gold];
        Image frame = slot.qualityIcon!.Transform.Require<Image>();

        slot.SetIconQuality(1);
        slot.SetIconQuality(0);
        Log.Expect("quality 0");
        slot.SetIconQuality(7);
        Log.Expect("quality 7");
        Assert.Equal((true, "gold"), (frame.GameObject.ActiveSelf, frame.OverrideSprite.OrNull()?.Name));
        // A negative quality is a request for no frame, so it hides the frame and clears its
        // sprite, where a missing one only logs and keeps gold.
        slot.SetIconQuality(-1);
        Assert.Equal((false, null), (frame.GameObject.ActiveSelf, frame.OverrideSprite));

        slot.SetIconGray(true);
        Log.Expect("unable ");
    }

    [Fact]
    public void SlotsReportThePointerWithTheItemsId()
    {
        var slot = Make<CSGUISlotItemBase>($$"""{ {{SlotParts}}, "CSGUISlotItemBase": { {{SlotFields}} } }""");
        var clicker = Make<CSGUISlotItemClicker>($$"""{ {{SlotParts}}, "CSGUISlotItemClicker": { {{SlotFields}} } }""");
        var old = Make<SlotItemBase>($$"""{ {{SlotParts}}, "SlotItemBase": { {{SlotFields}} } }""");
        List<string> heard = [];
        slot.SetItemID(7);
        slot.SetClickEvent((clicks, id, item) => heard.Add($"tap {clicks} {id} {item == slot}"));
        slot.OnPointerClick(new PointerEvent { ClickCount = 2 });
        // The clicker raises its event in place of the delegate, so "delegate" must not appear in
        // the list.
        clicker.SetClickEvent((_, _, _) => heard.Add("delegate"));
        clicker.OnClickEvent.AddListener(() => heard.Add("event"));
        clicker.OnPointerClick(new PointerEvent { ClickCount = 1 });

        old.SetItemID(9);
        old.Transform.Position = new Vector3(3f, 4f, 0f);
        // Both handlers for pointer down stay active side by side, and the one that takes a
        // position is called first, with the slot's own place, x = 3.
        old.SetClickDownEvent((id, at) => heard.Add($"down {id} {at.X}"));
        old.SetIClickDownEvent((id, item) => heard.Add($"down {id} {item == old}"));
        old.SetIClickUpEvent((id, _) => heard.Add($"up {id}"));
        old.OnPointerDown(new PointerEvent());
        old.OnPointerUp(new PointerEvent());
        Assert.Equal(["tap 2 7 True", "event", "down 9 3", "down 9 True", "up 9"], heard);
    }

    [Fact]
    public void ASlotGivesItsTopRightCornerAndSwapsAChildForACopyBesideItsIcon()
    {
        var slot = Make<CSGUISlotItemBase>(
            $$"""{ {{SlotParts}}, "/Old": {}, "CSGUISlotItemBase": { {{SlotFields}}, "ChildTransformArray": ["./Old"] } }"""
        );
        var rect = slot.Require<RectTransform>();
        (rect.Pivot, rect.Position, rect.LocalScale) = (
            new Vector2(0f, 1f),
            new Vector3(3f, 4f, 7f),
            new Vector3(2f, 2f, 1f)
        );
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Near.Equal(corners[2] with { Z = 0f }, slot.GetWorldPosCC());

        // The old child is kept here because the call overwrites its place in the array.
        GameObject old = slot.ChildTransformArray[0]!.GameObject;
        var mark = new GameObject("Mark");
        mark.Transform.Position = new Vector3(9f, 9f, 0f);
        // The copy takes over array place 0 and stands directly after the icon among the children.
        // Its local position equals the (9, 9, 0) of the model, so it is not moved to keep a world
        // position.
        slot.InstantiatePrefab(mark, 0, 1);
        Transform copy = slot.ChildTransformArray[0]!;
        Assert.Equal(
            (true, "Mark(Clone)", slot.Transform, slot.icon!.Transform.SiblingIndex + 1, new Vector3(9f, 9f, 0f)),
            (old.IsDestroyed, copy.Name, copy.Parent, copy.SiblingIndex, copy.LocalPosition)
        );
    }

    [Fact]
    public void AnItemIconShowsItsNumbersAndReportsATouchWithItsItem()
    {
        var icon = Make<ItemIcon>(
            """
            { "RectTransform": {}, "ItemIcon": { "mNum": "./Num", "mMidNum": "./Mid", "mBid": 42 },
              "/Num": { "RectTransform": {}, "Text": {} }, "/Mid": { "RectTransform": {}, "Text": {} } }
            """
        );
        // The flag alone decides whether the number shows: 1 is hidden with false, and 0 is shown
        // with true.
        icon.SetNum(1, false);
        Assert.False(icon.mNum!.GameObject.ActiveSelf);
        icon.SetNum(0, true);
        Assert.Equal((true, "0"), (icon.mNum.GameObject.ActiveSelf, icon.mNum.Content));
        // Having 3 of 5 colours the first number red; reaching the limit exactly already counts as
        // enough and turns it green.
        icon.SetLimit(3, 5);
        Assert.Equal("<color=#ff0000ff>3</color>/5", icon.mMidNum!.Content);
        icon.SetLimit(5, 5);
        Assert.Equal("<color=#00ff00ff>5</color>/5", icon.mMidNum.Content);

        List<int> touched = [];
        icon.SetCallBack(touched.Add);
        // After both calls the icon still has a single TouchEvent, so one click reports the
        // template's mBid, 42, just once.
        icon.SetItemTip();
        icon.Require<TouchEvent>().ClickInvoke();
        Assert.Equal([42], touched);
        Assert.Single(icon.GameObject.GetComponents<TouchEvent>());
    }

    [Fact]
    public void ARewardPanelPicksTheTemplateByKindAndNeedsItsItemTemplate()
    {
        var panel = Make<CSGUISlotItemPannel>(
            """
            { "RectTransform": {}, "CSGUISlotItemPannel": { "prefab": "./Item", "prefab_Money": "./Money", "prefab_Gold": "./Gold", "prefab_Exp": "./Exp", "SlotItems": "./Slots" },
              "/Item": {}, "/Money": {}, "/Gold": {}, "/Exp": {}, "/Slots": {} }
            """
        );
        // The second argument picks the template, 2 for gold and 1 for money; the last two become
        // the x and y scale, and z stays 1.
        GameObject gold = panel.AddItemMoney(10, 2, 0.5f, 2f)!;
        Assert.Equal(
            ("Gold(Clone)", true, new Vector3(0.5f, 2f, 1f)),
            (gold.Name, gold.Transform.Parent == panel.SlotItems!.Transform, gold.Transform.LocalScale)
        );
        Assert.Equal("Money(Clone)", panel.AddItemMoney(10, 1, 1f, 1f)!.Name);
        // The experience template is still set, yet without the plain item template nothing is
        // made and null comes back.
        panel.prefab = null;
        Assert.Null(panel.AddItemExp(5, 1f, 1f));
    }

    [Fact]
    public void AnIconWidgetStaysClearUntilTheIconOfItsDefaultItemArrives()
    {
        UseContent(("packages/a.picture.json", """{ "sprites": { "icon_item_150": {} } }"""));
        var icon = Make<CSGUIIcon>("""{ "RectTransform": {}, "Image": {}, "CSGUIIcon": { "selfImage": "." } }""");
        Image image = icon.selfImage!;
        // Alpha 0 hides the image from the moment it is made, so no blank square shows while the
        // icon loads.
        Assert.Equal(0f, image.Color.A);
        icon.SetIcon();
        StepUntil(() => image.OverrideSprite.IsAlive());
        Assert.Equal(("icon_item_150", 1f), (image.OverrideSprite!.Name, image.Color.A));
    }

    /// <summary>
    /// The types are registered first, because the template refers to components by name.
    /// </summary>
    private static T Make<T>(string template)
        where T : Component
    {
        TypeRegistry.Register(typeof(T).Assembly);
        return EngineObject
            .Instantiate(TestPackage.Template(template), UiKit.CreateCanvas().Transform)
            .Transform.Require<T>();
    }
}
