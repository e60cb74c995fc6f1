/*
 * Pins the order in which hooks, routines, timers and engine phases run, and what happens when
 * objects are enabled, deactivated or destroyed in the middle of it. Probes write each hook into a
 * journal, and Heard compares the journal with one expected line and clears it. Spawn brings a
 * probe to life at once, so its created and enabled hooks are journalled before the first step. A
 * test that must react to those early hooks makes a template first and moves it into the scene
 * itself.
 */
using System.Collections;

namespace CorvidEngine.Tests;

public class LifeCycleTests : HookTest
{
    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        Stepper probe = Spawn<Stepper>("a");
        probe.StartRoutine(Note(null, "routine"));
        probe.StartRoutine(Note(Wait.EndOfFrame, "end"));
        probe.CallAfter(0f, () => Journal.Add("timer"));
        // The delegates are kept by phase so that the very same ones can be unsubscribed after the
        // step.
        Dictionary<FramePhase, Action> phases = Enum.GetValues<FramePhase>()
            .ToDictionary(phase => phase, phase => (Action)(() => Journal.Add(phase.ToString())));
        foreach ((FramePhase phase, Action note) in phases)
            Engine.Subscribe(phase, note);
        // Destroy only marks the object here: it still goes through the whole next frame, and its
        // disabled and destroyed hooks come after the end-of-frame routine.
        EngineObject.Destroy(probe.GameObject);
        Heard("a.created a.enabled");

        // A step of 0.04 seconds holds two fixed steps, hence "a.fixed" twice in the expected
        // line.
        Step(0.04f);
        foreach ((FramePhase phase, Action note) in phases)
            Engine.Unsubscribe(phase, note);
        Heard(
            "a.first Input PointerEvents a.fixed a.fixed a.frame routine timer Tweens Animation a.late Simulation Layout Overlay Draw end a.disabled a.destroyed"
        );

        IEnumerator Note(Wait? wait, string text)
        {
            yield return wait;
            Journal.Add(text);
        }
    }

    [Fact]
    public void HooksWaitForActivationAndEnabling()
    {
        HookProbe parent = Spawn("p");
        parent.GameObject.SetActive(false);
        Journal.Clear();
        // Under an inactive parent even the created hook is held back.
        HookProbe child = Spawn("c", parent.Transform);
        child.Enabled = false;
        Step();
        Heard("");

        parent.GameObject.SetActive(true);
        // Activation creates the child, but since it is disabled itself, its enabled hook still
        // waits.
        Heard("p.enabled c.created");
        Settle();

        parent.On("frame", () => child.Enabled = true);
        Step();
        // Enabled during the parent's frame hook, the child gets its first and late hooks in this
        // same frame but no frame hook until the next.
        Heard("p.frame c.enabled c.first p.late c.late");
    }

    [Fact]
    public void ExecutionOrderComesBeforeOrderOfArrival()
    {
        Spawn("a");
        Spawn<Early>("b");
        Journal.Clear();
        Step();
        Heard("b.first a.first b.frame a.frame b.late a.late");
    }

    /// <summary>
    /// Each row names the hook to act in, the act, and all that may be heard. A disabled hook
    /// follows only where the enabled hook had run, so disabling inside "created" leaves
    /// "a.created" alone. After a throw the late hook still comes, so an error does not drop the
    /// component.
    /// </summary>
    [Theory]
    [InlineData("created", "disable", "a.created")]
    [InlineData("created", "destroy", "a.created a.destroyed")]
    [InlineData("enabled", "deactivate", "a.created a.enabled a.disabled")]
    [InlineData("first", "disable", "a.created a.enabled a.first a.disabled")]
    [InlineData("frame", "destroy", "a.created a.enabled a.first a.frame a.disabled a.destroyed")]
    [InlineData("frame", "park", "a.created a.enabled a.first a.frame a.disabled")]
    [InlineData("frame", "throw", "a.created a.enabled a.first a.frame a.late")]
    public void AComponentMayActOnItselfInsideAHook(string hook, string act, string expected)
    {
        Log.Allow("on purpose");
        var shelf = new GameObject();
        shelf.SetActive(false);
        // The probe stays a template until its reaction is set, because Spawn would run the
        // created hook too early.
        HookProbe probe = HookProbe.Make<HookProbe>("a", Journal);
        probe.On(
            hook,
            act switch
            {
                "disable" => () => probe.Enabled = false,
                "deactivate" => () => probe.GameObject.SetActive(false),
                "destroy" => () => EngineObject.DestroyImmediate(probe.GameObject),
                "park" => () => probe.Transform.SetParent(shelf.Transform),
                _ => () => throw new InvalidOperationException("on purpose"),
            }
        );
        probe.GameObject.MoveToScene(SceneManager.ActiveScene);
        // The bystander writes to its own journal, which shows that it misses no hook whatever its
        // neighbour does.
        HookProbe bystander = new GameObject("b").AddComponent<HookProbe>();

        Step();
        Heard(expected);
        Assert.Equal(["b.created", "b.enabled", "b.first", "b.frame", "b.late"], bystander.Journal);
    }

    [Fact]
    public void ADyingObjectIsAliveInItsLastHookAndCanRescueAChild()
    {
        HookProbe parent = Spawn("p");
        HookProbe rescued = Spawn("rescued", parent.Transform);
        HookProbe lost = Spawn("lost", parent.Transform);
        Settle();
        // The destroyed hook of the parent runs before its children are touched, so a child moved
        // out at this point survives.
        parent.On("destroyed", () =>
        {
            Assert.True(parent.IsAlive());
            parent.Transform.Find("rescued")!.SetParent(null);
        });

        EngineObject.DestroyImmediate(parent.GameObject);
        Heard("p.disabled p.destroyed lost.disabled lost.destroyed");
        Assert.True(rescued.IsAlive());
        Assert.All(new object[] { parent, parent.GameObject, lost, lost.Transform }, gone =>
            Assert.False(gone.IsAlive())
        );
        Assert.Null(lost.OrNull());
    }

    [Fact]
    public void DelayedDestructionFollowsGameTimeAndSparesTheObjectOfAComponent()
    {
        HookProbe probe = Spawn("a");
        EngineObject.Destroy(probe, 1f);
        Time.Scale = 0.5f;
        // At half speed 1.9 seconds count as 0.95 of game time, just short of the delay, and the
        // next 0.1 adds the missing 0.05.
        Step(1.9f);
        Assert.True(probe.IsAlive());
        Step(0.1f);
        Assert.False(probe.IsAlive());
        // The object is still found, since the component alone was destroyed.
        Assert.Null(GameObject.Find("a")!.GetComponent<HookProbe>());
    }

    [Fact]
    public void EveryoneHearsOfTheQuitBeforeAnyoneIsDestroyed()
    {
        Spawn("a");
        // A kept object hears of the quit as well, and it is destroyed after those of the scene.
        Spawn("b").GameObject.KeepAcrossScenes();
        Settle();
        Engine.Stop();
        Heard("a.quit b.quit a.disabled a.destroyed b.disabled b.destroyed");
    }

    [ExecutionOrder(-1)]
    private sealed class Early : HookProbe;

    private sealed class Stepper : HookProbe
    {
        protected override void OnFixedStep() => Note("fixed");
    }
}
