/*
 * Asks for a reboot while the device claims to be Linux and, after one step, expects a single tip
 * on screen with neither a quit nor a restart requested.
 */
using CorvidEngine.Devices;
using CSGUI;
using Helpers;

namespace Corvid.Client.Tests;

public sealed class RebootTests : HudTest
{
    [Fact]
    public void ADesktopOnlySaysThatRestartingIsForAndroid()
    {
        Device.Platform = PlatformKind.Linux;
        RebootHelper.Reboot();
        Step();
        TipText tip = Assert.Single(SystemMsgTip.Instacne!._playerNotify!.GetComponentsInChildren<TipText>());
        Assert.Equal(
            ("Reboot只对Android有效", false, false),
            (tip._tipText!.Content, Application.IsQuitRequested, Application.IsRestartRequested)
        );
    }
}
