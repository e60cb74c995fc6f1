using Corvid.SampleServer;
using GameState;

namespace Corvid.Client.Tests;

public sealed class ServerTimeTests : NetTest
{
    public ServerTimeTests() => GameUtilityControl.Instance().StartupApplication();

    [Fact]
    public void TheClockIsEstimatedFromTheReplyUntilTheGameIsLeft()
    {
        Assert.Equal(Time.LocalNow, GameUtilityControl.GetServerTime());

        Clock.Advance(1);
        Receive(new Message(26, 8).UInt(500).UInt(7));
        Clock.Advance(3.75);

        Assert.Equal(500u, GameUtilityControl.ServerTime);
        Assert.Equal(503u, GameUtilityControl.GetServerTimeInSecond());
        Assert.Equal(3u, GameUtilityControl.GetServerDiffTime(500));
        Assert.Equal(Helpers.UnixHelper.ShortUnixTimeToDateTime(503), GameUtilityControl.GetServerTime());
        Log.Expect("服务器时间>>>>>>>>");

        GameUtilityControl.Instance().LeaveGameState();
        Assert.Equal(
            (0u, 0f, DateTime.MinValue),
            (GameUtilityControl.ServerTime, GameUtilityControl.ServerRecvTime, GameUtilityControl.ServerRecvDateTime)
        );
        Assert.Equal(Time.LocalNow, GameUtilityControl.GetServerTime());
    }
}
