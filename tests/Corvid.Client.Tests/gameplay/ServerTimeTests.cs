/*
 * Checks how the server's clock is estimated: a reply gives a time, and the local time passed
 * since its arrival is added until LeaveGameState clears it. With no reply held, GetServerTime
 * answers with the local clock.
 */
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
        // Held back in the send queue, where they can be read.
        NetWorkUnit.NetWorkService.FakeLatencyUP = float.MaxValue;
        GameUtilityControl.Instance().EnterGameState();
        // Entering twice sends two requests; the second neither waits for the first nor replaces
        // it.
        GameUtilityControl.Instance().EnterGameState();
        NetWorkUnit.NetWorkService.FakeLatencyUP = 0f;
        Assert.Equal(["26 5 0", "26 5 0"], SentRequests());

        Clock.Advance(1);
        Receive(new Message(26, 8).UInt(500).UInt(7));
        Clock.Advance(3.75);

        Assert.Equal(500u, GameUtilityControl.ServerTime);
        // The clock reads 500 at the reply and 3.75 s pass, which whole seconds cut to 503; the
        // second before the reply does not count.
        Assert.Equal(503u, GameUtilityControl.GetServerTimeInSecond());
        Assert.Equal(3u, GameUtilityControl.GetServerDiffTime(500));
        // 510 is 7 s ahead of 503; a time reached or passed gives 0, not a negative or wrapped
        // number.
        Assert.Equal(
            (7, 0, 0),
            (
                GameUtilityControl.GetCoolDownTime(510),
                GameUtilityControl.GetCoolDownTime(503),
                GameUtilityControl.GetCoolDownTime(20)
            )
        );
        Assert.Equal(Helpers.UnixHelper.ShortUnixTimeToDateTime(503), GameUtilityControl.GetServerTime());
        Log.Expect("服务器时间>>>>>>>>");

        GameUtilityControl.Instance().LeaveGameState();
        Assert.Equal(
            (0u, 0f, DateTime.MinValue),
            (GameUtilityControl.ServerTime, GameUtilityControl.ServerRecvTime, GameUtilityControl.ServerRecvDateTime)
        );
        Assert.Equal(Time.LocalNow, GameUtilityControl.GetServerTime());
    }

    /// <summary>
    /// Empties the delayed queue, giving system id, message id and payload size for each packet, so
    /// a second call sees only later ones.
    /// </summary>
    private List<string> SentRequests()
    {
        List<string> sent = [];
        while (Service.DelayedPackets.TryDequeue(out NetWorkUnit.NetPacket? packet))
            sent.Add(
                $"{packet.SysId} {packet.MsgId} {packet.PackageLength - NetWorkUnit.NetBitStream.HEADER_LENGTH - 6}"
            );
        return sent;
    }
}
