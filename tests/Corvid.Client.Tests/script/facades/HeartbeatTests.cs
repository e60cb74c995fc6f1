using Corvid.SampleServer;
using Framework;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class HeartbeatTests : NetTest
{
    private readonly List<float> _timeouts = [];

    public HeartbeatTests()
    {
        GameInterface.Instance().StartupApplication();
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, waited) => _timeouts.Add(waited));
        GameInterface.StartTimeoutCheck(6f);
    }

    [Theory]
    [InlineData(false, new[] { 36f, 42f })]
    [InlineData(true, new float[0])]
    public void OnlyTotalSilenceTimesOut(bool hasOtherTraffic, float[] expected)
    {
        for (int second = 6; second <= 72; second++)
        {
            if (second == 6 || hasOtherTraffic)
                NetworkManager.Instance.LastRecvTime = second;
            GameInterface.TimeoutCheckTick(second);
        }
        Assert.Equal(expected, _timeouts);
    }

    [Fact]
    public void ADisconnectedSocketSwitchesTheCheckOffWithoutSending()
    {
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eDisconnected;
        GameInterface.TimeoutCheckTick(6f);
        Assert.False(GameInterface.EnableTimoutCheck);
        Assert.Equal(0f, GameInterface.LastLatencySendGameTime);

        GameInterface.StartTimeoutCheck(6f);
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eConnected;
        GameInterface.TimeoutCheckTick(12f);
        Assert.True(GameInterface.WaitingForResponse);
        Assert.Equal(12f, GameInterface.LastLatencySendGameTime);
    }

    [Fact]
    public void RepliesGiveThePingAndTheServersClock()
    {
        GameUtilityControl.Init();
        Clock.Advance(10);
        GameInterface.TimeoutCheckTick();
        Clock.Advance(0.125);
        Receive(new Message(0, 49).UInt(uint.MaxValue));
        Receive(new Message(26, 8).UInt(1000).UInt(0));
        Clock.Advance(2.5);

        Assert.Equal(125u, GameInterface.PingTime);
        Assert.Equal(1002u, GameUtilityControl.GetServerTimeInSecond());
        Assert.Equal([8, 0], new uint[] { 1010, 900 }.Select(GameUtilityControl.GetCoolDownTime));
    }
}
