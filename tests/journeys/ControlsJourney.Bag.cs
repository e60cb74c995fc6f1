/*
 * Opens the bag and then the ranking from the menu, and leaves each only when its list is gone, so
 * the next step starts without it. Both lists reuse a few cell views for many entries, so cells
 * are asked for by data index, counted from zero, after each scroll. The red dot on the menu
 * button is followed alongside the dots in the cells.
 */
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace Corvid.Journeys;

// The sample's bag, with its tips and red dots, and its list of a thousand heroes.
public sealed partial class ControlsJourney
{
    private static T Part<T>(string path)
        where T : Component => GameObject.Find(path)!.Transform.Require<T>();

    private void LookIntoTheBag()
    {
        CSGUIRedDot notices = Part<CSGUIRedDot>("Menu/Bag/Dot");
        Assert.Equal((3, true), (notices.redDotNum, notices.GameObject.ActiveInHierarchy));
        Click("Menu/Bag");
        WaitUntil(() => Shows("容量 11 / 40"));
        StepSeconds(0.5f);

        var slots = Part<RecyclingScrollerGridLua>("Body/Slots");
        CSGUIWindowLua bag = slots.Transform.Parent!.GetComponentInParent<CSGUIWindowLua>()!;
        NewBieGuideMask guide = bag.GetChildComponent<NewBieGuideMask>(8)!;
        Assert.Same(slots.GameObject, GuideNode.Get("bag_slots"));
        Assert.Equal((true, slots.Transform), (guide.GameObject.ActiveSelf, (Transform?)guide.Target));
        // The guide has to be past its start before the ring is clicked, for that click is then
        // expected to put it away.
        WaitUntil(() => !guide.IsStart());
        Component potions = slots.GetActiveCellView(2)!;
        Assert.Equal("icon_item_1", potions.Require<Image>("Icon").OverrideSprite.OrNull()?.Name);
        Assert.Equal("99", potions.Require<Text>("Count").Content);

        Component ring = slots.GetActiveCellView(8)!;
        Assert.NotNull(ring.GetComponentInChildren<CSGUIRedDot>());
        Click(ring);
        Assert.False(guide.GameObject.ActiveSelf);
        Transform tipSlot = Part<Transform>("Tip/Item/Slot");
        var lines = Part<TweenOneByOne>("Tip/Item");
        // Kept very short on purpose: the tip's three lines come in one by one, and only this
        // early is the first moving alone while the item is still enlarged.
        StepSeconds(0.05f);
        Assert.Equal([true, false, false], lines.animations.Select(line => line.Tween.IsPlaying));
        Assert.True(tipSlot.LocalScale.X > 1.1f, $"The tip's item has the scale {tipSlot.LocalScale}.");
        StepSeconds(0.3f);
        Assert.Equal(Vector3.One, tipSlot.LocalScale);
        Assert.False(lines.isPlaying);
        Assert.True(Shows("寒鸦戒"));
        Assert.Null(ring.GetComponentInChildren<CSGUIRedDot>());
        // Looking at the ring takes away its own dot and one from the menu's count, 3 to 2.
        Assert.Equal(2, notices.redDotNum);
        // A potion picked up while the bag is open joins its last stack there and then.
        Scripts.DoString("require('lua.bag.bag').Add(require('lua.bag.items')[1], 1)");
        Assert.Equal("13", slots.GetActiveCellView(3)!.Require<Text>("Count").Content);
        Assert.NotNull(slots.GetActiveCellView(3)!.GetComponentInChildren<CSGUIRedDot>());
        Screenshot("bag");
        Click(slots.GetActiveCellView(13)!);
        WaitUntil(() => Shows("这一格还空着"));

        // The first row's cells come back as a later row, without its items.
        Drag(slots.GameObject, new(0f, 170f));
        StepSeconds(1.5f);
        // Only 11 slots are filled, so index 27 must be bare. An icon here would be left over from
        // the item that the reused cell showed before.
        Assert.False(slots.GetActiveCellView(27)!.Require<Image>("Icon").IsActiveAndEnabled);
        Click("Frame/Close");
        WaitUntil(() => !slots.IsAlive());
    }

    private void ScrollTheRanking()
    {
        Click("Menu/Ranking");
        WaitUntil(() => Shows("共 1000 位英雄上榜"));
        StepSeconds(0.5f);
        Screenshot("ranking");

        var ranks = Part<RecyclingScrollerLua>("Body/Ranks");
        Drag(ranks.GameObject, new(0f, 180f));
        Assert.InRange(ranks.GetCellViewCurIndex(), 2, 20);
        Click("Body/Last");
        WaitUntil(() => Shows("已经到榜尾了"));
        // Index 997 is rank 998, as indexes start at zero.
        Click(ranks.GetActiveCellView(997)!);
        Assert.True(Shows("第 998 名"));
        // Inactive cells are counted too, so this bounds all that were made under the list: about
        // ten for a thousand heroes.
        Assert.InRange(ranks.GetComponentsInChildren<RecyclingCellView>(includeInactive: true).Length, 8, 10);
        Screenshot("ranking-end");
        Click("Frame/Close");
        WaitUntil(() => !ranks.IsAlive());
    }
}
