/*
 * Checks that an icon whose package arrives late is shown on its slot, unless the slot was cleared
 * in the meantime.
 */
using AssetBundleBuilder;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ItemSlotTests : ClientTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIconShowsUnlessTheSlotWasEmptiedWhileItLoaded(bool isEmptied)
    {
        UseContent(("packages/a.picture.json", """{ "sprites": { "icon_item_7": {} } }"""));
        var slot = new GameObject().AddComponent<CSGUISlotItemBase>();
        var icon = (slot.icon = new GameObject()).AddComponent<Image>();
        (slot.qualityIcon = new GameObject()).AddComponent<Image>();
        slot.SetIcon(7);
        if (isEmptied)
            slot.ClearItem();
        // The package must be in, with a few frames for its callback, or the emptied case would
        // pass before the icon could appear.
        StepUntil(() => AssetBundleCacheManager.GetAssetBundle("a.ab") is not null);
        StepFrames(5);
        Assert.Equal((!isEmptied, !isEmptied), (icon.GameObject.ActiveSelf, icon.OverrideSprite.IsAlive()));
    }
}
