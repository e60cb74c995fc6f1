/*
 * Checks that log entries reach listeners on the main thread, one after another, even when written
 * on a worker or from inside a listener.
 */
namespace CorvidEngine.Tests;

public class EngineLogTests : EngineTest
{
    [Fact]
    public void ListenersHearOnTheMainThreadAndAreNotReentered()
    {
        List<string> heard = [];
        void Listen(LogEntry entry)
        {
            // Logging before adding to the list is the point: a nested call would put "echo" ahead
            // of "from afar".
            if (entry.Text == "from afar")
                EngineLog.Info("echo");
            heard.Add($"{entry.Text}:{Engine.IsMainThread}");
        }

        EngineLog.Received += Listen;
        var worker = new Thread(() => EngineLog.Warning("from afar"));
        worker.Start();
        worker.Join();
        Assert.Empty(heard);
        StepFrames(2);
        EngineLog.Received -= Listen;
        Assert.Equal(["from afar:True", "echo:True"], heard);
    }
}
