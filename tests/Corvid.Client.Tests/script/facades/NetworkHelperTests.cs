/*
 * Checks that a ping reports exactly once, either as a time-out or with the echo's time. The echo
 * runs outside the frame loop while the report is made as frames are stepped, so each test creates
 * a GameModeManager, starts the ping and then steps frames until the report is due.
 */
using CorvidEngine.Devices;
using Lua;

namespace Corvid.Client.Tests;

public sealed class NetworkHelperTests : ClientTest
{
    [Fact]
    public void APingThatNeverAnswersReportsTheTimeOutOnceAtTheTickAfterIt()
    {
        string? asked = null;
        // An address that stays silent, without a packet leaving the machine.
        Device.SendEcho = async (address, wait, cancel) =>
        {
            // Written on a pool thread and read by the test's thread, hence the volatile access on
            // both sides.
            Volatile.Write(ref asked, address);
            await Task.Delay(wait, cancel);
            return null;
        };
        new GameObject("#GameModeManager").AddComponent<GameState.GameModeManager>();
        List<(string, string, float)> reports = [];
        NetworkHelper.Ping("127.0.0.9", 0.5f, 2f, (address, result, time) => reports.Add((address, result, time)));
        // 50 frames of 0.1 s make 5 s, well past the 2 s limit, so a second report would be caught
        // as well.
        StepFrames(50, 0.1f);

        (string address, string result, float waited) = Assert.Single(reports);
        Assert.Equal(("127.0.0.9", "timeout"), (address, result));
        Assert.InRange(waited, 2.0001f, 2.5f);
        // The echo goes out from the thread pool, which a busy machine may start late.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref asked) is not null, TimeSpan.FromSeconds(30)));
        Assert.Equal("127.0.0.9", asked);
    }

    [Fact]
    public void APingOfThisMachineReportsTheAddressAndItsEchoTime()
    {
        new GameObject("#GameModeManager").AddComponent<GameState.GameModeManager>();
        List<(string, string, float)> reports = [];
        NetworkHelper.Ping("127.0.0.1", 0f, 30f, (address, result, time) => reports.Add((address, result, time)));
        for (int frame = 0; frame < 3000 && reports.Count == 0; frame++)
        {
            // The echo needs real time, which stepped frames do not give; the short sleep lets it
            // arrive. 3000 frames of 0.01 s equal the 30 s limit.
            StepFrames(1, 0.01f);
            if (reports.Count == 0)
                Thread.Sleep(1);
        }

        (string address, string result, float milliseconds) = Assert.Single(reports);
        // On success the result is the address itself, where a time-out gives the word.
        Assert.Equal(("127.0.0.1", "127.0.0.1"), (address, result));
        Assert.InRange(milliseconds, 0f, 1000f);
    }
}
