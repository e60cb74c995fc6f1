/*
 * Checks loading, holding back and unloading of scenes. The test class is itself the scene source:
 * it knows one scene, "town", and builds it from two probes, while its constructor journals the
 * scene events next to the probes' hooks. One expected line can therefore pin the order of both.
 */
namespace CorvidEngine.Tests;

public class SceneLoadingTests : HookTest, ISceneSource
{
    public SceneLoadingTests()
    {
        SceneManager.AddSource(this);
        SceneManager.SceneLoaded += (scene, mode) => Journal.Add($"loaded:{scene.Name}:{mode}");
        SceneManager.SceneUnloaded += scene => Journal.Add($"unloaded:{scene.Name}");
        SceneManager.ActiveSceneChanged += (_, scene) => Journal.Add($"active:{scene.Name}");
    }

    bool ISceneSource.Contains(string name) => name == "town";

    IReadOnlyList<GameObject> ISceneSource.Build(string name)
    {
        HookProbe first = HookProbe.Make<HookProbe>("x", Journal);
        // When the first object is created the second must already be findable, so the whole scene
        // has to be in place before any hook runs.
        first.On("created", () => Assert.NotNull(GameObject.Find("y")));
        return [first.GameObject, HookProbe.Make<HookProbe>("y", Journal).GameObject];
    }

    [Fact]
    public void ReplacingIsDeferredAndSparesWhatIsKept()
    {
        Spawn("old");
        var kept = new GameObject("kept");
        var keptChild = new GameObject("child");
        keptChild.Transform.SetParent(kept.Transform);
        kept.KeepAcrossScenes();
        Settle();

        SceneManager.Load("town");
        // Nothing may happen inside Load itself, as the swap waits for the next step.
        Heard("");
        Step();
        // The old scene has an empty name, so its event reads "unloaded:". The new objects run a
        // full frame in the same step.
        Heard(
            "old.disabled old.destroyed unloaded: x.created x.enabled y.created y.enabled active:town loaded:town:Replace x.first y.first x.frame y.frame x.late y.late"
        );
        Assert.True(keptChild.IsAlive());
        Assert.Equal("town", new GameObject().Scene!.Name);
    }

    [Fact]
    public void AnAdditiveSceneCanBeHeldBackAndUnloaded()
    {
        Scene first = SceneManager.ActiveScene;
        SceneRequest request = SceneManager.LoadStepWise("town", SceneLoadMode.Additive)!;
        request.AllowActivation = false;
        StepFrames(3);
        // While activation is held back, progress stops at 0.9 and the request is not done.
        Assert.Equal((0.9f, false), (request.Progress, request.IsDone));

        request.AllowActivation = true;
        Settle();
        Assert.Same(first, SceneManager.ActiveScene);

        SceneManager.SetActiveScene(request.Scene);
        // Unloading the active scene makes the first one active again, heard as "active:" with its
        // empty name.
        SceneManager.Unload(request.Scene);
        Step();
        Heard("active:town active: x.disabled x.destroyed y.disabled y.destroyed unloaded:town");
        // The last scene left cannot be unloaded, and the call returns null.
        Assert.Null(SceneManager.Unload(first));
        Assert.Null(SceneManager.Load("nowhere"));
        Log.Expect("nowhere");
    }
}
