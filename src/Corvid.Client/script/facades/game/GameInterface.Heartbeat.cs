using GameCore;
using Helpers;
using NetWorkUnit;
using Protocols;

namespace Framework;

// The heartbeat measures the server's reply delay, and reports a connection that no longer answers it, whatever else
// still arrives. Its times are real time.
public sealed partial class GameInterface
{
    public static float LatencyTimeout = 30f;
    public static float TimeoutCheckInterval = 6f;
    public static bool EnableTimoutCheck;
    public static float TimeoutCheckStarted;
    public static bool WaitingForResponse;
    public static float LastLatencySendGameTime;
    public static uint LastLatencySendUnixTime;

    // A request that replaces an unanswered one keeps the time of the first: the wait that matters to the player runs
    // from the first request left unanswered, not from the latest.
    private static float s_unansweredSinceGameTime;
    private static uint s_unansweredSinceUnixTime;

    // The requests not yet answered, oldest first, as Unix time and real time of their sending. An answer names the
    // Unix time of its request, which tells which lines the server has read by then.
    private const int MostOutstandingRequests = 16;
    private static readonly Queue<(uint UnixTime, float GameTime)> s_outstandingRequests = new();

    /// <summary>The last reply delay in whole seconds of Unix time.</summary>
    public static uint ClientLatency;

    /// <summary>The last reply delay in milliseconds of real time.</summary>
    public static uint PingTime;

    private static uint UnixNow => (uint)UnixHelper.UnixTimestamp();

    /// <summary>
    /// The check stops by itself once it finds the socket disconnected. Scripts start it again on a new link, also
    /// without leaving the game, so the reckoning starts afresh: a request left unanswered by an earlier link would
    /// otherwise be timed out at once and never replaced. Lines still waiting for the server stay so.
    /// </summary>
    public static void StartTimeoutCheck(float interval)
    {
        EnableTimoutCheck = true;
        TimeoutCheckInterval = interval;
        WaitingForResponse = false;
        (s_unansweredSinceGameTime, s_unansweredSinceUnixTime) = (0f, 0u);
        ChatInterface.OnLinkChecked();
    }

    public static void TimeoutCheckTick() => TimeoutCheckTick(Time.Real);

    internal static void TimeoutCheckTick(float now)
    {
        TakeArrivedAnswers();
        ChatInterface.TellUnsentLines();
        if (!EnableTimoutCheck || now - TimeoutCheckStarted < TimeoutCheckInterval)
            return;

        TimeoutCheckStarted = now;
        Req_Latency(now);
    }

    private static void Req_Latency(float now)
    {
        NetworkManager network = NetworkManager.Instance;
        if (!WaitingForResponse && network.SocketState == NetworkManagerBase.eSocketHelperState.eDisconnected)
            StopTimeoutCheck();
        // Only the heartbeat's own answer shows that what the client sends still arrives: on a link that carries one
        // way, the server's traffic goes on while the client's frames are lost.
        else if (WaitingForResponse && now - s_unansweredSinceGameTime >= LatencyTimeout)
            OnSocketTimeout(now);
        else if (!WaitingForResponse || now - network.LastRecvTime < LatencyTimeout)
            DOReq_Latency(now);
    }

    private static void DOReq_Latency(float now)
    {
        LastLatencySendGameTime = now;
        LastLatencySendUnixTime = UnixNow;
        if (!WaitingForResponse)
            (s_unansweredSinceGameTime, s_unansweredSinceUnixTime) = (now, LastLatencySendUnixTime);
        WaitingForResponse = true;
        if (s_outstandingRequests.Count == MostOutstandingRequests)
            s_outstandingRequests.Dequeue();
        s_outstandingRequests.Enqueue((LastLatencySendUnixTime, now));
        Protocol_0.Protocol_7_send(LastLatencySendUnixTime);
    }

    // The answer was judged when it came off the socket; handing it out tells the server's clock and the new ping.
    private static void Recv_Lantency(NetPacket packet)
    {
        TakeArrivedAnswers();
        Protocol_0.Protocol_49_recv(packet, out uint sentAt);
        NetTCP.S_LATENCY = ClientLatency = UnixNow - sentAt;
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PING_CHANGE);
    }

    // Answers are judged by when they arrived, not by when a crowd of messages ahead of them let them be handed out: a
    // link that carries an answer in time is alive, however long the client takes to read what came before it.
    private static void TakeArrivedAnswers()
    {
        while (NetPoolManager.Instance().TryTakeArrivedAnswer(out uint echoed, out float arrivedAt))
            OnAnswerArrived(echoed, arrivedAt);
    }

    // The answer names the Unix time of its request, so it answers that request and those before it; its ping is that
    // request's own round trip. An answer to no request still waiting changes no ping.
    private static void OnAnswerArrived(uint echoed, float arrivedAt)
    {
        WaitingForResponse = false;
        float? answered = null;
        while (s_outstandingRequests.TryPeek(out (uint UnixTime, float GameTime) request) && request.UnixTime <= echoed)
            answered = s_outstandingRequests.Dequeue().GameTime;
        if (answered is not { } requestSentAt)
            return;
        ChatInterface.ConfirmLinesSentBefore(requestSentAt);
        PingTime = (uint)MathF.Max(0f, (arrivedAt - requestSentAt) * 1000f);
    }

    private static void StopTimeoutCheck() => EnableTimoutCheck = WaitingForResponse = false;

    /// <summary>
    /// True while a request has waited at least <see cref="TimeoutCheckInterval"/> for its answer, whatever else has
    /// arrived meanwhile: the link may be dead one way or both, and what is sent now may never reach the server.
    /// </summary>
    public static bool IsLinkInDoubt(float now)
    {
        TakeArrivedAnswers();
        return EnableTimoutCheck && WaitingForResponse && now - s_unansweredSinceGameTime >= TimeoutCheckInterval;
    }

    private static void OnSocketTimeout(float now)
    {
        NetworkManager.Instance.OnSocketTimeout(
            s_unansweredSinceUnixTime,
            UnixNow - s_unansweredSinceUnixTime,
            s_unansweredSinceGameTime,
            now - s_unansweredSinceGameTime
        );
    }
}
