/*
 * Connects to a real server that goes silent during or after the handshake, and checks when and
 * with what error the client gives up. Frame advances the test clock and steps both sides once;
 * RunFor repeats it for a span of game time and WaitForHandshake until the link is ready. Errors
 * arrive through the delegate set in the constructor and gather in _errors. The server's Accepted
 * hook must be set before Connect, since it decides how the new session behaves.
 */
using Corvid.SampleServer;
using GameCore;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>A server on loopback that accepts and then keeps silent, at each stage of the connection.</summary>
public sealed class SilenceTests : NetTest
{
    private const float FrameLength = 0.05f;

    private readonly List<string> _errors = [];
    private readonly GameServer _server = new(new ServerOptions());

    /// <summary>
    /// The limits are static and one test leaves them at 0, so they are set again for each case,
    /// for which xunit makes a new instance.
    /// </summary>
    public SilenceTests()
    {
        (NetWorkService.HandshakeTimeout, NetWorkService.AnswerTimeout) = (15f, 15f);
        NetworkManager.Instance.SetOnSocketErrorEventDelegate(
            (kind, code, message) => _errors.Add($"{kind} {code} {message}")
        );
    }

    public override void Dispose()
    {
        _server.Dispose();
        NetworkManager.Instance.Disconnect();
        base.Dispose();
    }

    [Theory]
    [InlineData("handshake", 15f, "NS_RET_CONNECT_END_ERROR", "the server has not finished the handshake in 15 s")]
    [InlineData("answer", 15f, "NS_RET_RECV_END_ERROR", "the server has sent nothing after the handshake in 15 s")]
    [InlineData("answer", 2.5f, "NS_RET_RECV_END_ERROR", "the server has sent nothing after the handshake in 2.5 s")]
    public void ASilentStageEndsTheConnectionOnceItsTimeIsUp(string stage, float limit, string kind, string message)
    {
        NetWorkService.HandshakeTimeout = NetWorkService.AnswerTimeout = limit;
        // A stalled session never finishes the handshake. For the answer stage the server is left
        // as it is, since it says nothing of its own accord after the handshake.
        if (stage == "handshake")
            _server.Accepted = session => session.IsStalled = true;
        NetworkManager.Instance.Connect("127.0.0.1", _server.Port, 0);
        double start = Clock.Seconds;
        if (stage == "answer")
        {
            WaitForHandshake();
            // The answer's time counts from the end of the handshake, so the start is taken anew.
            start = Clock.Seconds;
        }

        // With a limit of 15 this stops at 14.9 s, where no error may have come; the next run goes
        // on to 15.1 s, by which time there must be exactly one.
        RunFor(limit - 2 * FrameLength);
        Assert.Empty(_errors);
        RunFor(4 * FrameLength);
        Assert.Equal([$"{kind} TimedOut {message}"], _errors);
        Assert.InRange(Clock.Seconds - start, limit, limit + 4 * FrameLength);
        Assert.Equal(LogKind.Warning, Log.Expect($"OnSocketErrorEvent : {kind},TimedOut,{message}").Kind);
        Assert.Equal(NetworkManagerBase.eSocketHelperState.eDisconnected, NetworkManager.Instance.SocketState);
    }

    [Fact]
    public void AServerThatHasAnsweredIsLeftToTheHeartbeatAndNoLimitMeansNone()
    {
        // One message sent right after the handshake counts as the answer, so the 60 s of silence
        // that follow, four times the limit, end nothing.
        _server.Accepted = session => session.AfterSalt = new Message(7, 9).ToFrame();
        NetworkManager.Instance.Register(7, 9, _ => { });
        NetworkManager.Instance.Connect("127.0.0.1", _server.Port, 0);
        WaitForHandshake();
        RunFor(60f);
        Assert.Empty(_errors);

        // Zero switches both limits off, so even a stalled handshake is waited for.
        NetWorkService.HandshakeTimeout = NetWorkService.AnswerTimeout = 0f;
        _server.Accepted = session => session.IsStalled = true;
        NetworkManager.Instance.Connect("127.0.0.1", _server.Port, 0);
        RunFor(60f);
        Assert.Empty(_errors);
        // Still eConnected and not eCommunication: the handshake is unfinished, yet the link
        // stands.
        Assert.Equal(NetworkManagerBase.eSocketHelperState.eConnected, NetworkManager.Instance.SocketState);
    }

    /// <summary>Runs in short real steps until the handshake is done, which moves the clock only a little.</summary>
    private void WaitForHandshake() =>
        StepUntil(() =>
        {
            Frame(0.001f);
            return NetworkManager.Instance.SocketState == NetworkManagerBase.eSocketHelperState.eCommunication;
        });

    private void RunFor(float seconds)
    {
        // The small margin keeps rounding in the float sum from adding a frame: 0.2 s is four
        // frames, not five.
        for (float passed = 0f; passed < seconds - 1e-4f; passed += FrameLength)
            Frame(FrameLength);
    }

    private void Frame(float seconds)
    {
        Clock.Advance(seconds);
        _server.Step(Clock.Seconds);
        Service.OnUpdate();
        MsgDispatcher.Instance.OnUpdate();
        // Sockets work in real time, not by the test clock, so each frame leaves them a moment to
        // deliver.
        Thread.Sleep(1);
    }
}
