/*
 * Checks that a chat box listens once for clicks on its head icon, whichever of two components on
 * the icon raises them.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ChatBoxTests : EngineTest
{
    [Fact]
    public void AHeadIconReportsItsClicksThroughItsClickHandlerOrItsImage()
    {
        Assert.Equal((1, 1), (ListenersOn(withHandler: true), ListenersOn(withHandler: false)));

        static int ListenersOn(bool withHandler)
        {
            GameObject host = new();
            host.AddComponent<RectTransform>();
            // The host stays inactive until HeadIcon and its click component are in place, so that
            // what the box does on activation finds both.
            host.SetActive(false);
            var box = host.AddComponent<CSGUIChatBoxSys>();
            box.HeadIcon = new GameObject("HeadIcon").AddComponent<CSGUIImage>();
            Signal click = withHandler
                ? box.HeadIcon.GameObject.AddComponent<CSGUIClickHandler>().OnClickEvent
                : box.HeadIcon.GameObject.AddComponent<CSGUIImageClicker>().OnClickEvent;
            host.SetActive(true);
            return click.ListenerCount;
        }
    }
}
