/*
 * Tests the names that drops carry and the notices that explain why a drop cannot be looted. Item
 * rows come from a Lua function installed by Items, so they must be set before a drop that needs
 * them is spawned. The refusal test calls the collector by hand and reads the notices back from
 * the system message window through Notices.
 */
using Corvid.Scripting;
using CSGUI;
using Framework;
using GameLogic;
using NetWorkUnit;
using static ConfigData.eEntityType;

namespace Corvid.Client.Tests;

/// <summary>What drops show over themselves, and what the player is told of those that cannot be looted.</summary>
public sealed class DropPlateTests : HudTest
{
    private const string Sword = "[7001] = { 0, 3, 2, 0, '铁剑' }";

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void AnItemShowsItsColouredNameATenthOfASecondLateFromItsQualityOn(int threshold, bool named)
    {
        Items(Sword);
        OptionInterface.DropObject_ShowNameAboveQuality = threshold;
        DropObject sword = Spawn<DropObject>(Bag(TYPE_DROP_ITEM_CLIENT, 1f, id: 7001));
        string? before = sword.GetHudNode().OrNull()?.NameText!.Content;

        Pass(0.15f);
        string expected = $"<color={ColorSettings.Instance().GetColorCode("3")}>铁剑</color>";
        Assert.NotEqual(expected, before);
        Assert.Equal(named, sword.GetHudNode().OrNull()?.NameText!.Content == expected);
    }

    [Fact]
    public void MoneyIsNamedWithItsAmount()
    {
        monster_attr bag = Bag(TYPE_DROP_ITEM_CLIENT, 1f, id: 0);
        (bag.drop_money_id, bag.drop_count) = (1, 250);
        DropObject money = Spawn<DropObject>(bag);
        money.SetHUDName("金币", fadeout: false);
        Assert.Equal("金币x250", money.GetHudNode()!.NameText!.Content);
    }

    [Fact]
    public void ARefusalIsToldOncePerFiveSecondsEvenForADropOutOfRange()
    {
        Items(Sword);
        DropObjectCollector collector = NewPlayer().GameObject.AddComponent<DropObjectCollector>();
        // With the component disabled, the calls below decide when the collector looks for drops.
        collector.Enabled = false;
        (DropObjectInterface.BagIsMax, DropObjectInterface.IsOutSideLoot) = (true, true);
        DropObject sword = Spawn<DropObject>(Bag(TYPE_DROP_ITEM_CLIENT, 20f, id: 7001));
        List<string> Told()
        {
            Pass(0.5f);
            return [.. Notices()];
        }

        // Puts more than five seconds behind any earlier notice, so that the first refusal is not
        // held back.
        Pass(5.1f);
        Assert.False(collector.ClosestDropObject(out _, 3f));
        Assert.Equal(["背包已经满了无法拾取，请清理背包"], Told());
        collector.ClosestDropObject(out _, 3f);
        // The repeated calls fall 0.5 and 4.5 seconds after the first refusal, both inside its
        // five seconds.
        Pass(4f);
        collector.ClosestDropObject(out _, 3f);
        Assert.Empty(Told());

        World.RemoveEntity(sword.Handle, 0f);
        foreach (int timeout in new[] { 30, 12 })
        {
            monster_attr bag = Bag(TYPE_DROP_ITEM_CLIENT, 20f, id: 0);
            (bag.drop_money_id, bag.drop_timeout) = (1, timeout);
            Spawn<DropObject>(bag);
        }
        // Brings the time since the first refusal to about 5.4 seconds, so a new notice may
        // appear. Of the waits of 30 and 12 seconds it names the shorter.
        Pass(0.4f);
        Assert.False(collector.ClosestDropObject(out _, 3f));
        Assert.Equal(["该掉落包属于其他玩家，12秒后可拾取"], Told());
    }

    /// <summary>
    /// Tips that have faded out are still found as components, so the alpha tells which notices are
    /// on screen.
    /// </summary>
    private static IEnumerable<string> Notices() =>
        SystemMsgTip
            .Instacne!._playerNotify!.GetComponentsInChildren<TipText>()
            .Where(tip => tip._canvasGroup!.Alpha > 0f)
            .Select(tip => tip._tipText!.Content);

    /// <summary>Lets the scripts answer the item rows, keyed by item id.</summary>
    private void Items(string rows) =>
        Lua.CSharpConfigLookup.SetConfigSource(
            Eval<LuaFunction>(
                $"local items = {{ {rows} }} return function(kind, key) return kind == 0 and items[key] or nil end"
            )
        );
}
