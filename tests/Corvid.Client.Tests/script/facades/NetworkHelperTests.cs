using Lua;

namespace Corvid.Client.Tests;

public sealed class NetworkHelperTests : ClientTest
{
    [Fact]
    public void APingThatNeverAnswersReportsTheTimeOutOnceAtTheTickAfterIt()
    {
        new GameObject("#GameModeManager").AddComponent<GameState.GameModeManager>();
        List<(string, string, float)> reports = [];
        NetworkHelper.Ping("192.0.2.1", 0.5f, 2f, (address, result, time) => reports.Add((address, result, time)));
        StepFrames(50, 0.1f);

        (string address, string result, float waited) = Assert.Single(reports);
        Assert.Equal(("192.0.2.1", "timeout"), (address, result));
        Assert.InRange(waited, 2.0001f, 2.5f);
    }
}
