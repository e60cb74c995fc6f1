using System.Collections;
using Common;

namespace Corvid.Client.Tests;

public class TaskTests : EngineTest
{
    private readonly CoroutineTaskManager _tasks;
    private readonly List<bool> _results = [];
    private int _steps;

    public TaskTests() => _tasks = new GameObject().AddComponent<CoroutineTaskManager>();

    [Fact]
    public void ATaskThatEndsInItsFirstStepFreesItsName()
    {
        _tasks.AddTask("quick", Count(0), _results.Add);
        Assert.Equal([true], _results);
        Assert.False(_tasks.HasTask("quick"));
    }

    [Fact]
    public void ARestartedTaskGoesOnWhereItStoodWithOneRunner()
    {
        _tasks.AddTask("walk", Count(10), _results.Add);
        _tasks.Restart("walk");
        _tasks.Play("walk");
        StepFrames(3);
        Assert.Equal(5, _steps);

        _tasks.Pause("walk");
        StepFrames(3);
        _tasks.Resume("walk");
        StepFrames(6);
        Assert.Equal(10, _steps);
        Assert.Equal([false, true], _results);
    }

    [Fact]
    public void ATaskEndsWithItsBoundObject()
    {
        var bound = new GameObject();
        _tasks.AddTask(Count(10), _results.Add, bound);
        EngineObject.DestroyImmediate(bound);
        StepFrames(2);
        Assert.Equal(1, _steps);
        Assert.Equal([false], _results);
    }

    private IEnumerator Count(int times)
    {
        while (_steps < times)
        {
            _steps++;
            yield return null;
        }
    }
}
