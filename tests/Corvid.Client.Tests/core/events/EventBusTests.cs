/*
 * Tests the two event buses and the looper that pumps queued events and other loop entries.
 * Listeners and loop entries write into one list, _heard, and the tests compare its whole content,
 * so order, repeats and omissions all count. Immediate sends are checked right after the call,
 * while delayed ones need the dispatcher added to a looper and frames stepped. The global bus
 * keeps duplicate listeners and the secondary one does not; both carry on past a listener that
 * throws.
 */
using GameCore;

namespace Corvid.Client.Tests;

public class EventBusTests : EngineTest
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the list starts empty
    /// every time.
    /// </summary>
    private readonly List<object?> _heard = [];

    [Fact]
    public void QueuedEventsArriveOneInEachFrameAndAFailureLosesNoOther()
    {
        ManagerRoot.Create();
        Looper.Create().AddLoopAble(MsgDispatcher.Instance);
        MsgDispatcher.AddEventListener(1, Hear);
        MsgDispatcher.AddEventListener(2, _ => throw new InvalidOperationException("on purpose"));
        MsgDispatcher.SendMessageDelay(1, ["first"]);
        MsgDispatcher.SendMessageDelay(2);
        MsgDispatcher.SendMessageDelay(1);

        // The first frame delivers "first" and the second runs into the throwing listener. The
        // third event stays queued through that failure and arrives in the next step, as null
        // because it was sent without arguments.
        StepFrames(2);
        Log.Expect("on purpose");
        Assert.Equal(["first"], _heard);
        Step();
        Assert.Equal(["first", null], _heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListenerThatFailsIsLoggedOnceAndTheOthersStillHear(bool global)
    {
        // The same delegate types fit both buses, so one body checks the global dispatcher and the
        // one in MessageSystem.
        Action<int, MsgDispatcher.EventHandler> add = global
            ? MsgDispatcher.AddEventListener
            : MessageSystem.MsgDispatcher.AddEventListener;
        Action<int, object?[]?> send = global ? MsgDispatcher.SendMessage : MessageSystem.MsgDispatcher.SendMessage;
        add(43, Broken);
        add(43, Hear);
        add(43, arguments => _heard.Add("second"));

        send(43, ["a"]);
        send(43, ["b"]);

        // The broken listener is registered first and throws on both sends, yet the two after it
        // hear both.
        Assert.Equal(["a", "second", "b", "second"], _heard);
        LogEntry failure = Log.Expect("broken listener");
        Assert.Contains($"{typeof(EventBusTests).FullName}.{nameof(Broken)}", failure.Text);
        // Expect takes the entry it finds out of the log, so a second report of the same listener
        // would still be found here.
        Assert.False(Log.Contains("broken listener"));
    }

    [Fact]
    public void TheGlobalBusCountsAListenerTwiceAndTheSecondaryOnce()
    {
        for (int time = 0; time < 2; time++)
        {
            MsgDispatcher.AddEventListener(6, Hear);
            MessageSystem.MsgDispatcher.Instance.AddEvent(6, Hear);
        }
        MsgDispatcher.SendMessage(6, ["global"]);
        MessageSystem.MsgDispatcher.Instance.Execute(6, ["secondary"]);
        // Two registrations on the global bus mean two calls for one send; the secondary bus
        // ignores the repeat.
        Assert.Equal(["global", "global", "secondary"], _heard);

        // One removal takes away one registration, so a listener added twice needs two removals
        // before the event has none.
        MsgDispatcher.RemoveEventListener(6, Hear);
        Assert.True(MsgDispatcher.Instance.HasEventListener(6));
        MsgDispatcher.RemoveEventListener(6, Hear);
        Assert.False(MsgDispatcher.Instance.HasEventListener(6));
    }

    [Fact]
    public void AListenerThatLeavesDuringASendSkipsNoOtherAndTheLastEqualOneGoes()
    {
        // The variable must be assigned before the lambda can name it, because the listener
        // removes itself by that very delegate.
        MsgDispatcher.EventHandler leaving = null!;
        leaving = arguments =>
        {
            _heard.Add("leaving");
            MsgDispatcher.RemoveEventListener(9, leaving);
        };
        MsgDispatcher.AddEventListener(9, Hear);
        MsgDispatcher.AddEventListener(9, leaving);
        MsgDispatcher.AddEventListener(9, Hear);

        MsgDispatcher.SendMessage(9, ["a"]);
        MsgDispatcher.SendMessage(9, ["b"]);
        MsgDispatcher.RemoveEventListener(9, Hear);

        // The first send reaches all three although the middle one leaves during it; the second
        // reaches the two that remain. The final removal then takes just one of the two equal
        // listeners.
        Assert.Equal(["a", "leaving", "a", "b", "b"], _heard);
        Assert.Equal([(MsgDispatcher.EventHandler)Hear], MsgDispatcher.Instance.Events[9]);
    }

    [Fact]
    public void AnEntryAddedAfterThePumpsFirstFrameIsNeverStarted()
    {
        ManagerRoot.Create();
        Looper looper = Looper.Create();
        // "late" joins after the first frame has run the starts, so it gets updates and the
        // destroy call but no start. Within a frame, all updates come before any late update.
        // Fixed updates are filtered out, so the result does not depend on how many a frame runs.
        var early = new Entry("early", _heard);
        var late = new Entry("late", _heard);
        looper.AddLoopAble(early);
        Step();
        looper.AddLoopAble(late);
        Step();
        EngineObject.DestroyImmediate(looper);

        Assert.Equal(
            [
                "early start",
                "early update",
                "early late",
                "early update",
                "late update",
                "early late",
                "late late",
                "early destroy",
                "late destroy",
            ],
            _heard.Where(heard => heard is string text && !text.EndsWith("fixed"))
        );
    }

    /// <summary>
    /// Records the first argument, or null when there are no arguments; an empty array would throw
    /// here.
    /// </summary>
    private void Hear(object?[]? arguments) => _heard.Add(arguments?[0]);

    private static void Broken(object?[]? arguments) => throw new InvalidOperationException("broken listener");

    private sealed record Entry(string Name, List<object?> Heard) : CorvidCommon.ILoopAble
    {
        public void OnStart() => Heard.Add(Name + " start");

        public void OnUpdate() => Heard.Add(Name + " update");

        public void OnLateUpdate() => Heard.Add(Name + " late");

        public void OnFixedUpdate() => Heard.Add(Name + " fixed");

        public void OnDestroy() => Heard.Add(Name + " destroy");
    }
}
