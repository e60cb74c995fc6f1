/*
 * Pins down when a routine resumes, when its clean-up runs, and what an error or an inactive owner
 * does to it. Tests build routines from Steps, which journals a step after each wait and a
 * clean-up at its end, and start them on one shared owner. Heard then compares the journal with
 * the expected text and empties it, so each call covers what came after the last.
 */
using System.Collections;

namespace CorvidEngine.Tests;

public class RoutineTests : HookTest
{
    private readonly HookProbe _owner;

    public RoutineTests() => _owner = new GameObject().AddComponent<HookProbe>();

    public static TheoryData<string, int> Waits =>
        new()
        {
            { "frame", 1 },
            { "seconds", 3 },
            { "until", 4 },
            { "finished", 1 },
            { "nested", 3 },
            { "handle", 3 },
        };

    [Theory]
    [MemberData(nameof(Waits))]
    public void ARoutineResumesWhenItsWaitIsOver(string kind, int frames)
    {
        object? wait = kind switch
        {
            "seconds" => Wait.Seconds(0.3f),
            "until" => Wait.Until(() => Time.FrameCount == 4),
            "finished" => Request.Finished,
            "nested" => Steps("inner", Wait.Seconds(0.3f)),
            "handle" => _owner.StartRoutine(Steps("other", Wait.Seconds(0.3f))),
            _ => null,
        };
        Routine routine = _owner.StartRoutine(Steps("r", wait));
        // Disabling the owner leaves its routines running, whereas deactivating its object ends
        // them, as a later test shows.
        _owner.Enabled = false;

        StepFrames(frames - 1, 0.1f);
        Assert.False(routine.IsDone);
        Step(0.1f);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void AnEndOfFrameAskedForAtTheEndOfAFrameIsTheNextOne()
    {
        _owner.StartRoutine(Steps("r", Wait.EndOfFrame, Wait.EndOfFrame));
        Step();
        Heard("r.step");
        Step();
        Heard("r.step r.cleanup");
    }

    [Fact]
    public void StoppingFromOutsideOrInsideRunsTheCleanUp()
    {
        // Both iterators have reached their first wait inside StartRoutine. Had they not begun,
        // disposing them would skip their finally blocks and nothing would be heard.
        _owner.StartRoutine(Steps("outer", Steps("inner", Wait.Seconds(1f)))).Stop();
        Heard("inner.cleanup outer.cleanup");

        _owner.StartRoutine(Steps("r", Doing(_owner.StopAllRoutines)));
        Step();
        Heard("r.cleanup");

        _owner.StartRoutine(Steps("r", Wait.FixedStep));
        _owner.GameObject.SetActive(false);
        Heard("r.cleanup");
        // The routine comes back already done and its body never began, so no clean-up is
        // journalled.
        Assert.True(_owner.StartRoutine(Steps("never")).IsDone);
        Log.Expect("not active");
        Heard("");
    }

    [Fact]
    public void AnErrorEndsTheRoutinesAroundItAndNoOthers()
    {
        _owner.StartRoutine(Steps("outer", Doing(() => throw new InvalidOperationException("on purpose"))));
        // The brackets matter: a bare null would become the whole params array, and the loop in
        // Steps would throw.
        _owner.StartRoutine(Steps("other", [null]));
        Step();
        Log.Expect("on purpose");
        Heard("outer.cleanup other.step other.cleanup");
    }

    [Fact]
    public void RepeatingCallsCatchUpAndRunOnAnInactiveObject()
    {
        int calls = 0;
        void Count() => calls++;
        _owner.CallRepeating(0.5f, 0.25f, Count);
        _owner.GameObject.SetActive(false);
        // One long step covers the calls due at 0.5, 0.75 and 1.0 seconds.
        Step(1f);
        Assert.Equal(3, calls);

        _owner.CancelCalls(Count);
        Step(1f);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// The yield after the action keeps the routine waiting, so a clean-up heard in that frame
    /// comes from the stop or the error and not from a normal end.
    /// </summary>
    private static IEnumerator Doing(Action action)
    {
        yield return null;
        action();
        yield return null;
    }

    private IEnumerator Steps(string name, params object?[] waits)
    {
        try
        {
            foreach (object? wait in waits)
            {
                yield return wait;
                Journal.Add($"{name}.step");
            }
        }
        finally
        {
            Journal.Add($"{name}.cleanup");
        }
    }
}
