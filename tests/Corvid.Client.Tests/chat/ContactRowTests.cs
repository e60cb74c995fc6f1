/*
 * Checks two chat contact views against hand-built objects, with no scene or prefab behind them.
 * The first test fills a details panel from a ChatActorInfo and reads back its icons and texts.
 * The second walks one list row through Initialize and RefreshState, where every step relies on
 * the background left by the step before, so the calls must stay in order.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic.GUI;

namespace Corvid.Client.Tests;

public sealed class ContactRowTests : EngineTest
{
    /// <summary>Only the marks with a level take an icon, in their order; the icons left over are hidden.</summary>
    [Fact]
    public void TheDetailsPanelShowsTheMarksThatHaveALevel()
    {
        ChatWindowActorInfo panel = new GameObject("Info").AddComponent<ChatWindowActorInfo>();
        panel.VipIcons = [.. Enumerable.Range(0, 3).Select(_ => Icon())];
        panel.NameText = new GameObject("Name").AddComponent<Text>();
        panel.ServerIDText = new GameObject("Server").AddComponent<Text>();
        ChatActorInfo actor = ChatActorInfo.Create(77, "红袖", level: 45, icon: 3, serverId: 12);
        // The list is read as pairs of mark and level: (1, 3), (0, 0) and (2, 5). The middle pair
        // has level 0 and takes no icon, so 2_5 moves up into the second slot and the third icon
        // is left over.
        actor.vipinfo.AddRange([1, 3, 0, 0, 2, 5]);

        Assert.True(panel.RefreshChatStruct(actor));

        Assert.Equal(["icon_vip_1_3", "icon_vip_2_5"], panel.VipIcons.Take(2).Select(icon => icon.IconName));
        Assert.Null(panel.VipIcons[2].IconName);
        Assert.False(panel.VipIcons[2].IconImage!.Enabled);
        Assert.Equal(("红袖", "12"), (panel.NameText.Content, panel.ServerIDText.Content));
        // The icon names are set although no such pictures can be loaded here, and each failed
        // load is logged. Both entries are expected, one for each icon shown.
        Log.Expect("unable to load icon icon_vip_1_3");
        Log.Expect("unable to load icon icon_vip_2_5");

        static CSGUIImage Icon()
        {
            CSGUIImage icon = new GameObject("Vip").AddComponent<CSGUIImage>();
            icon.IconImage = icon.GameObject.AddComponent<Image>();
            return icon;
        }
    }

    /// <summary>A negative background index keeps the row's background when it is set up, and clears it on a refresh.</summary>
    [Fact]
    public void ANegativeBackgroundIsKeptAtFirstAndClearedOnARefresh()
    {
        ChatWindowActorListItem row = new GameObject("Row").AddComponent<ChatWindowActorListItem>();
        row.BGImage = row.GameObject.AddComponent<Image>();
        row.BGSpriteList = [Plain(), Plain()];

        row.Initialize("甲", "10", "icon_head_1", "好友", 1);
        Assert.Same(row.BGSpriteList[1], row.BGImage.Sprite);
        // Background 1 is already in place, so a kept sprite can be told from one that was never
        // set.
        row.Initialize("甲", "10", "icon_head_1", "好友", -1);
        Assert.Same(row.BGSpriteList[1], row.BGImage.Sprite);
        row.RefreshState("离线", 0);
        Assert.Same(row.BGSpriteList[0], row.BGImage.Sprite);
        // Sprite 0 was set just before, so the null below can only come from this call. The same
        // -1 means "keep" in Initialize and "clear" in RefreshState.
        row.RefreshState("离线", -1);
        Assert.Null(row.BGImage.Sprite);

        // Each call makes a new object, so Assert.Same can tell the two backgrounds apart though
        // they look alike.
        static Sprite Plain() => new(Texture2D.White, new Rect(0f, 0f, 1f, 1f), Vector2.Zero, pixelsPerUnit: 1f);
    }
}
