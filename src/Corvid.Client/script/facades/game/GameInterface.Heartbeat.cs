using GameCore;
using Helpers;
using NetWorkUnit;
using Protocols;

namespace Framework;

// The heartbeat measures the server's reply delay, and reports a connection that has gone silent. Its times are real time.
public sealed partial class GameInterface
{
    private const float LatencyTimeout = 30f;

    private bool EnableTimoutCheck;
    private bool WaitingForResponse;
    private float TimeoutCheckInterval = 6f;
    private float TimeoutCheckStarted;
    private float LastLatencySendGameTime;
    private uint LastLatencySendUnixTime;
    private uint _pingTime;

    /// <summary>The last reply delay in whole seconds of Unix time.</summary>
    public static uint ClientLatency => NetTCP.S_LATENCY;

    /// <summary>The last reply delay in milliseconds.</summary>
    public static uint PingTime => Instance._pingTime;

    private static uint UnixNow => (uint)UnixHelper.UnixTimestamp();

    /// <summary>The check stops by itself once it finds the socket disconnected.</summary>
    public static void StartTimeoutCheck(float interval)
    {
        Instance.EnableTimoutCheck = true;
        Instance.TimeoutCheckInterval = interval;
    }

    public static void TimeoutCheckTick() => Instance.TimeoutCheckTick(Time.Real);

    internal void TimeoutCheckTick(float now)
    {
        if (!EnableTimoutCheck || now - TimeoutCheckStarted < TimeoutCheckInterval)
            return;

        TimeoutCheckStarted = now;
        Req_Latency(now);
    }

    private void Req_Latency(float now)
    {
        NetworkManager network = NetworkManager.Instance;
        if (!WaitingForResponse && network.SocketState == NetworkManagerBase.eSocketHelperState.eDisconnected)
            StopTimeoutCheck();
        else if (!WaitingForResponse || now - network.LastRecvTime < LatencyTimeout)
            DOReq_Latency(now);
        else if (now - LastLatencySendGameTime > LatencyTimeout)
            OnSocketTimeout(now);
    }

    private void DOReq_Latency(float now)
    {
        LastLatencySendGameTime = now;
        LastLatencySendUnixTime = UnixNow;
        WaitingForResponse = true;
        Protocol_0.Protocol_7_send(LastLatencySendUnixTime);
    }

    private void Recv_Lantency(NetPacket packet)
    {
        Protocol_0.Protocol_49_recv(packet, out uint sentAt);
        NetTCP.S_LATENCY = UnixNow - sentAt;
        WaitingForResponse = false;
        _pingTime = (uint)MathF.Max(0f, (Time.Real - LastLatencySendGameTime) * 1000f);
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PING_CHANGE);
    }

    private void StopTimeoutCheck() => EnableTimoutCheck = WaitingForResponse = false;

    private void OnSocketTimeout(float now) =>
        NetworkManager.Instance.OnSocketTimeout(
            LastLatencySendUnixTime,
            UnixNow - LastLatencySendUnixTime,
            LastLatencySendGameTime,
            now - LastLatencySendGameTime
        );
}
