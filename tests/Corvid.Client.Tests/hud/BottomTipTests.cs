/*
 * Checks that attribute notices sent through GameInterface reach the bottom window's stack as
 * lines of one block, and that ClearAllMsg takes them off at once, without another frame.
 */
using CSGUI;
using Framework;

namespace Corvid.Client.Tests;

public sealed class BottomTipTests : HudTest
{
    [Fact]
    public void TheScriptsAttributeNoticesRiseInTheBottomWindowUntilCleared()
    {
        BottomMsgTip window = Assert.IsType<BottomMsgTip>(BottomMsgTip.Instacne);
        SystemMsgTipMult stack = window._playerAttrChange!;

        GameInterface.SendAttrChangeNotify("铜钱 +30");
        GameInterface.SendAttrChangeNotify("铜钱 +5");
        Step();
        TipMult block = Assert.Single(stack.TipMults);
        Assert.Equal(["铜钱 +30", "铜钱 +5"], block.Tips.Select(line => line.Content));
        // Two lines of 35 units rise 70 in all, which takes less than 0.8 seconds.
        Step(0.8f);
        Assert.Equal(70f, block.Require<CorvidEngine.UI.RectTransform>().AnchoredPosition.Y);

        GameInterface.ClearAllMsg();
        Assert.Empty(stack.TipMults);
        Assert.False(block.GameObject.ActiveSelf);
    }
}
