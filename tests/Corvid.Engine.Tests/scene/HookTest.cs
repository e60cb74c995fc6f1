namespace CorvidEngine.Tests;

/// <summary>The base of tests that check the order of hooks.</summary>
public abstract class HookTest : EngineTest
{
    protected List<string> Journal { get; } = [];

    protected HookProbe Spawn(string name, Transform? parent = null) => Spawn<HookProbe>(name, parent);

    protected T Spawn<T>(string name, Transform? parent = null)
        where T : HookProbe
    {
        T probe = HookProbe.Make<T>(name, Journal, parent);
        if (parent is null)
            probe.GameObject.MoveToScene(SceneManager.ActiveScene);
        return probe;
    }

    /// <summary>Runs a frame and forgets what has happened so far.</summary>
    protected void Settle()
    {
        Step();
        Journal.Clear();
    }

    /// <summary>Asserts what has happened since the last call.</summary>
    protected void Heard(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Journal));
        Journal.Clear();
    }
}
