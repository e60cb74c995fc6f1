/*
 * Drives coroutine tasks by hand and checks when they step, when their end is reported and when
 * their name becomes free. Most tests add the Count iterator to _tasks, advance frames, and
 * compare _steps with the flags gathered in _results. A flag is true when the iterator ran to its
 * end and false when the task was cut short or restarted. The last test covers the shared wait
 * objects of Yielders instead.
 */
using System.Collections;
using Common;

namespace Corvid.Client.Tests;

public class TaskTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the manager, the results and the
    /// step count start afresh.
    /// </summary>
    private readonly CoroutineTaskManager _tasks;
    private readonly List<bool> _results = [];
    /// <summary>
    /// Shared by the Count iterators of a test, so a second runner would show up as extra steps.
    /// </summary>
    private int _steps;

    public TaskTests() => _tasks = new GameObject().AddComponent<CoroutineTaskManager>();

    [Fact]
    public void ATaskThatEndsInItsFirstStepFreesItsName()
    {
        // Count(0) ends without yielding, so the callback has already run when AddTask returns.
        // The name must not be kept for a task that is over.
        _tasks.AddTask("quick", Count(0), _results.Add);
        Assert.Equal([true], _results);
        Assert.False(_tasks.HasTask("quick"));
    }

    [Fact]
    public void ARestartedTaskGoesOnWhereItStoodWithOneRunner()
    {
        _tasks.AddTask("walk", Count(10), _results.Add);
        // AddTask takes step 1, Restart and Play together take one more, and three frames bring
        // the total to 5. With two runners the frames would count double.
        _tasks.Restart("walk");
        _tasks.Play("walk");
        StepFrames(3);
        Assert.Equal(5, _steps);

        _tasks.Pause("walk");
        StepFrames(3);
        _tasks.Resume("walk");
        // Five frames reach 10 and the sixth lets Count see its limit and end. The results hold
        // false from the restart and true from this end.
        StepFrames(6);
        Assert.Equal(10, _steps);
        Assert.Equal([false, true], _results);
    }

    [Fact]
    public void ATaskEndsWithItsBoundObject()
    {
        var bound = new GameObject();
        _tasks.AddTask(Count(10), _results.Add, bound);
        // The first step was taken inside AddTask; with the bound object gone no other follows,
        // and the end is reported as false.
        EngineObject.DestroyImmediate(bound);
        StepFrames(2);
        Assert.Equal(1, _steps);
        Assert.Equal([false], _results);
    }

    [Fact]
    public void ATakenNameRestartsTheTaskThatHasItAndStopFreesTheName()
    {
        List<bool> second = [];
        _tasks.AddTask("walk", Count(10), _results.Add);
        // The new iterator and its callback are dropped and the old task is restarted, which
        // reports false. It then stands still until it is played: three frames later _steps is
        // still 1.
        _tasks.AddTask("walk", Count(100), second.Add);
        StepFrames(3);
        Assert.Equal((1, true), (_steps, _tasks.HasTask("walk")));
        Assert.Equal([false], _results);

        _tasks.Stop("walk");
        // Stop has freed the name, so Play finds nothing to start.
        _tasks.Play("walk");
        StepFrames(2);
        Assert.Equal((1, false), (_steps, _tasks.HasTask("walk")));
        Assert.Equal([false, false], _results);
        Assert.Empty(second);
    }

    [Fact]
    public void AReadyMadeWaitCallsBackOnceWhenItEndsAndNeverWhenStopped()
    {
        int called = 0;
        CoroutineTaskManager.CoroutineTask waiting = _tasks.WaitForSeconds(() => called++, 2f);
        // Adds 10 so that a call from the stopped wait could not be mistaken for the expected one.
        CoroutineTaskManager.CoroutineTask stopped = _tasks.WaitForSeconds(() => called += 10, 2f);
        _tasks.Stop(stopped.name);
        // Seven steps make 1.75 s, short of the 2 s; two more make 2.25 s and the wait ends.
        StepFrames(7, 0.25f);
        Assert.Equal((0, true), (called, _tasks.HasTask(waiting.name)));
        StepFrames(2, 0.25f);
        Assert.Equal((1, false), (called, _tasks.HasTask(waiting.name)));
    }

    [Fact]
    public void AFrameLoopCallsItsCountOrWithoutEnd()
    {
        (int counted, int endless) = (0, 0);
        _tasks.AddTask(CoroutineTaskManager.ILoopForEveryFrame(0f, () => counted++, 3), _results.Add);
        // A count of 0 means no limit. This loop does not end, so the single true in _results
        // belongs to the loop of 3.
        _tasks.AddTask(CoroutineTaskManager.ILoopForEveryFrame(0f, () => endless++, 0), _results.Add);
        StepFrames(20);
        Assert.Equal(3, counted);
        Assert.True(endless >= 19, $"{endless} calls");
        Assert.Equal([true], _results);
    }

    [Fact]
    public void TimedWaitsAreSharedWithinATolerance()
    {
        Wait half = Yielders.GetWaitForSeconds(0.5f);
        Assert.Same(half, Yielders.GetWaitForSeconds(0.5f));
        Assert.Same(half, Yielders.GetWaitForSeconds(0.500001f));
        // Rounding to five decimals would part these two into 0.25000 and 0.25001. They share a
        // wait because they lie close together.
        Assert.Same(Yielders.GetWaitForSeconds(0.250004f), Yielders.GetWaitForSeconds(0.250006f));
        Assert.NotSame(half, Yielders.GetWaitForSeconds(0.5001f));
        Assert.Same(Yielders.GetWaitForSeconds(2), Yielders.GetWaitForSeconds(2));

        Wait two = Yielders.GetWaitForSeconds(2);
        Yielders.ClearWaitForSeconds();
        Assert.NotSame(half, Yielders.GetWaitForSeconds(0.5f));
        Assert.NotSame(two, Yielders.GetWaitForSeconds(2));

        Assert.Same(Yielders.EndOfFrame, Yielders.EndOfFrame);
        // The switch is static, so the finally block must turn it back on, or later tests would
        // get unshared waits.
        Yielders.Enabled = false;
        try
        {
            Assert.NotSame(Yielders.GetWaitForSeconds(0.5f), Yielders.GetWaitForSeconds(0.5f));
            Assert.NotSame(Yielders.GetWaitForSeconds(2), Yielders.GetWaitForSeconds(2));
            Assert.NotSame(Yielders.EndOfFrame, Yielders.EndOfFrame);
            Assert.NotSame(Yielders.FixedUpdate, Yielders.FixedUpdate);
        }
        finally
        {
            Yielders.Enabled = true;
        }
    }

    /// <summary>
    /// Compares the shared _steps with its limit instead of counting by itself, so a limit at or
    /// below _steps ends it on the first step.
    /// </summary>
    private IEnumerator Count(int times)
    {
        while (_steps < times)
        {
            _steps++;
            yield return null;
        }
    }
}
