using Corvid.SampleServer;
using Framework;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class HeartbeatTests : NetTest
{
    private readonly List<float> _timeouts = [];
    private int _second;

    public HeartbeatTests()
    {
        GameInterface.Instance().StartupApplication();
        NetworkManager.Instance.SocketState = NetworkManagerBase.eSocketHelperState.eCommunication;
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, waited) => _timeouts.Add(waited));
        GameInterface.StartTimeoutCheck(6f);
    }

    [Fact]
    public void TotalSilenceIsToldAtTheTimeOutCountedFromTheFirstUnansweredRequest()
    {
        // The last packet and the first request are at 6 s; requests at 12 to 30 replace it but keep its time.
        List<(int, float)> told = [];
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, waited) => told.Add((_second, waited)));
        for (_second = 6; _second <= 48; _second++)
        {
            if (_second == 6)
                NetworkManager.Instance.LastRecvTime = _second;
            GameInterface.TimeoutCheckTick(_second);
        }
        Assert.Equal([(36, 30f), (42, 36f), (48, 42f)], told);
        Assert.Equal(30f, GameInterface.LastLatencySendGameTime);
    }

    [Theory]
    [InlineData(false, 36)]
    [InlineData(true, -1)]
    public void OnlyTheHeartbeatsOwnAnswerKeepsTheLinkAliveWhateverElseArrives(bool isAnswered, int toldAt)
    {
        // The server's traffic arrives every second; the first request leaves at 6 s. Unanswered, it is the time-out
        // 30 s later, and the link is in doubt from one interval after it, however busy the other direction is.
        List<int> told = [];
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, _) => told.Add(_second));
        for (_second = 6; _second <= 40; _second++)
        {
            NetworkManager.Instance.LastRecvTime = _second;
            GameInterface.TimeoutCheckTick(_second);
            if (isAnswered && GameInterface.WaitingForResponse)
                Receive(new Message(0, 49).UInt(GameInterface.LastLatencySendUnixTime));
            Assert.Equal(!isAnswered && _second >= 12, GameInterface.IsLinkInDoubt(_second));
        }
        Assert.Equal(toldAt < 0 ? [] : [toldAt], told);
        if (isAnswered)
            return;
        Assert.Equal(30f, GameInterface.LastLatencySendGameTime);
        // The doubt, like the time-out, runs from the first request left unanswered.
        Assert.False(GameInterface.IsLinkInDoubt(11.99f));
        Assert.True(GameInterface.IsLinkInDoubt(12f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnswerIsJudgedWhenItArrivesHoweverLongACrowdHoldsUpTheHandOut(bool isHandedOut)
    {
        // Each walk takes a whole frame's budget, and a thousand wait ahead of every answer. The server answers each
        // request a quarter of a second after it leaves; the client hands out a frame a second, or none at all, as
        // while it is busy elsewhere for a minute.
        List<float> told = [];
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, waited) => told.Add(waited));
        NetworkManager.Instance.Register(1, 1, _ => Clock.Advance(NetWorkService.MAX_TIME_SLICE / 1000.0 + 0.001));
        Clock.Advance(6);
        for (int request = 0; request < 10; request++)
        {
            GameInterface.TimeoutCheckTick();
            for (int walk = 0; walk < 1000; walk++)
                Queue(new Message(1, 1).Long(walk));
            Clock.Advance(0.25);
            Queue(new Message(0, 49).UInt(GameInterface.LastLatencySendUnixTime));
            for (int second = 0; second < 6; second++)
            {
                if (isHandedOut)
                    Service.OnUpdate();
                Clock.Advance(1.0 - (second == 0 ? 0.25 : 0));
            }
        }
        Assert.Empty(told);
        Assert.False(GameInterface.IsLinkInDoubt(Time.Real));
        // The ping is each answer's own round trip, not the time from the latest request to the answer's hand-out.
        Assert.Equal(250u, GameInterface.PingTime);
        NetPoolManager.Instance().OnDisconnect();
    }

    [Fact]
    public void StartingTheCheckAgainStartsTheReckoningAfreshSoAReconnectInsideTheGameRecovers()
    {
        // The first request, at 6 s, is never answered: the time-out at 36 s.
        List<int> told = [];
        NetworkManager.Instance.SetOnSocketTimeoutDelegate((_, _, _, _) => told.Add(_second));
        NetworkManager.Instance.LastRecvTime = 6f;
        for (_second = 6; _second <= 36; _second++)
            GameInterface.TimeoutCheckTick(_second);
        Assert.Equal([36], told);

        // The scripts reconnect without leaving the game and start the check again: the new link is asked at once,
        // its answers keep it, and nothing more is told.
        GameInterface.StartTimeoutCheck(6f);
        Assert.False(GameInterface.WaitingForResponse);
        for (_second = 42; _second <= 90; _second++)
        {
            GameInterface.TimeoutCheckTick(_second);
            if (_second == 42)
                Assert.Equal(42f, GameInterface.LastLatencySendGameTime);
            if (GameInterface.WaitingForResponse)
                Receive(new Message(0, 49).UInt(GameInterface.LastLatencySendUnixTime));
            Assert.False(GameInterface.IsLinkInDoubt(_second));
        }
        Assert.Equal([36], told);
        Assert.Equal(90f, GameInterface.LastLatencySendGameTime);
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
