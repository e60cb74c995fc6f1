/*
 * Checks how pointer events reach functions bound from scripts and subscribers in C#. The script
 * tests hand an object to Lua under a name, bind functions through a listener, raise events by
 * calling the listener's handlers directly, and read what was heard back from a Lua table. Three
 * rules recur: functions run in the order they were bound, one that fails does not stop those
 * after it, and functions bound from a script fall silent once their object is destroyed.
 */
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class PointerListenerTests : ScriptTest
{
    [Fact]
    public void BoundFunctionsGetThePlaceAndMovementUntilTheListenerIsDestroyed()
    {
        var target = Give("target", new GameObject("Target"));
        Run(
            """
            heard = {}
            local listener = NonBlockEventListener.Get(target)
            listener:BindPointerDown(function(at, moved) heard[#heard + 1] = 'down ' .. at.x .. ',' .. at.y .. ' ' .. moved.x end)
            NonBlockEventListener.Get(target):BindPointerUp(function(at) heard[#heard + 1] = 'up ' .. at.x end)
            """
        );
        // Get was called twice in the script, yet both functions are found on this one component.
        var listener = target.Transform.Require<NonBlockEventListener>();
        var pointer = new PointerEvent { Position = new Vector2(30f, 40f), Delta = new Vector2(2f, 0f) };
        listener.OnPointerDown(pointer);
        listener.OnPointerUp(pointer);
        Assert.Equal("down 30,40 2 up 30", Eval<string>("table.concat(heard, ' ')"));
        // The press also made the object the selected one, in addition to calling the bound
        // function.
        Assert.Same(target, EventSystem.Selected);

        EngineObject.Destroy(target);
        // The step lets the destruction take effect; only then are the script functions released.
        Step();
        // The delegate can still be reached through the reference held here, but calling it must
        // not add a third entry.
        listener.onPointerDown!.Invoke(pointer);
        Assert.Equal(2, Eval<int>("#heard"));
    }

    [Fact]
    public void AFunctionThatFailsKeepsTheEventFromNoneBoundAfterIt()
    {
        var target = Give("target", new GameObject("Target"));
        Run(
            """
            heard = {}
            local listener = NonBlockEventListener.Get(target)
            listener:BindPointerClick(function() error('broken click') end)
            listener:BindPointerClick(function(at) heard[#heard + 1] = 'click ' .. at.x end)
            """
        );
        var listener = target.Transform.Require<NonBlockEventListener>();
        listener.OnPointerClick(new PointerEvent { Position = new Vector2(30f, 40f) });
        // The second click shows that the failing function does not unbind its neighbour, and it
        // makes the failure happen twice for the log check below.
        listener.OnPointerClick(new PointerEvent { Position = new Vector2(50f, 40f) });
        Assert.Equal("click 30 click 50", Eval<string>("table.concat(heard, ' ')"));
        Log.Expect("broken click");
        // Expect takes the entry out of the log, so finding no other one shows that two failures
        // of the same function were logged once.
        Assert.False(Log.Contains("broken click"));
    }

    [Fact]
    public void ABlockListenersDragFunctionThatFailsKeepsTheDragFromNoneBoundAfterIt()
    {
        var target = Give("target", new GameObject("Target"));
        Run(
            """
            heard = {}
            local listener = BlockEventListener.Get(target)
            listener:BindDrag(function() error('broken drag') end)
            listener:BindDrag(function(at, moved) heard[#heard + 1] = 'drag ' .. moved.y end)
            """
        );
        target
            .Transform.Require<BlockEventListener>()
            .OnDrag(new PointerEvent { Position = new Vector2(10f, 5f), Delta = new Vector2(0f, 5f) });
        Assert.Equal("drag 5", Eval<string>("table.concat(heard, ' ')"));
        Assert.Matches(
            @"^script:3: broken drag\nscript function #\d+ \(.+\) was skipped\.\n",
            Log.Expect("broken drag").Text
        );

        // Another function failing in another way is a failure of its own, and is logged as well.
        Run("BlockEventListener.Get(target):BindDrag(function() error('another broken drag') end)");
        // The first failing function fails again here as well, but only the new one has something
        // to log.
        target.Transform.Require<BlockEventListener>().OnDrag(new PointerEvent());
        Log.Expect("another broken drag");
    }

    [Theory]
    [InlineData("press")]
    [InlineData("release")]
    [InlineData("click")]
    [InlineData("plain press")]
    [InlineData("plain release")]
    [InlineData("begin drag")]
    [InlineData("drag")]
    [InlineData("end drag")]
    public void AnEventPublisherGoesOnToTheNextSubscriberPastOneThatFails(string pointerEvent)
    {
        var target = new GameObject("Target");
        var dispatcher = target.AddComponent<CSGUI.CSGUIPointerEvenDisapather>();
        var plain = target.AddComponent<CSGUI.PointerEvenDisapather>();
        var drags = target.AddComponent<CSGUI.CSGUIDragListeners>();
        var heard = new List<float>();
        // Subscribed before the one that hears. Invoking a multicast delegate plainly would stop
        // at this exception, so the publisher has to call its subscribers one by one.
        Action<PointerEvent> broken = _ => throw new InvalidOperationException("broken subscriber");
        Action<PointerEvent> hears = pointer => heard.Add(pointer.Position.X);
        // Only the chosen arm runs, so a case subscribes to a single event, and the handler that
        // raises it comes back to be called below.
        Action<PointerEvent> raise = pointerEvent switch
        {
            "press" => Subscribe(
                dispatcher.OnPointerDown,
                () => dispatcher.onPointerDownEven += p => broken(p),
                () => dispatcher.onPointerDownEven += p => hears(p)
            ),
            "release" => Subscribe(
                dispatcher.OnPointerUp,
                () => dispatcher.onPointerUpEven += p => broken(p),
                () => dispatcher.onPointerUpEven += p => hears(p)
            ),
            "click" => Subscribe(
                dispatcher.OnPointerClick,
                () => dispatcher.onPointerClickEvent += p => broken(p),
                () => dispatcher.onPointerClickEvent += p => hears(p)
            ),
            "plain press" => Subscribe(
                plain.OnPointerDown,
                () => plain.onPointerDownEven += p => broken(p),
                () => plain.onPointerDownEven += p => hears(p)
            ),
            "plain release" => Subscribe(
                plain.OnPointerUp,
                () => plain.onPointerUpEven += p => broken(p),
                () => plain.onPointerUpEven += p => hears(p)
            ),
            "begin drag" => Subscribe(
                drags.OnBeginDrag,
                () => drags.OnBeginDragAction += broken,
                () => drags.OnBeginDragAction += hears
            ),
            "drag" => Subscribe(drags.OnDrag, () => drags.OnDragAction += broken, () => drags.OnDragAction += hears),
            _ => Subscribe(
                drags.OnEndDrag,
                () => drags.OnEndDragAction += broken,
                () => drags.OnEndDragAction += hears
            ),
        };

        // Two raises give two entries in heard but a single log entry, since a repeated failure of
        // the same subscriber is not logged again.
        raise(new PointerEvent { Position = new Vector2(7f, 0f) });
        raise(new PointerEvent { Position = new Vector2(9f, 0f) });
        Assert.Equal([7f, 9f], heard);
        // Only the start of a drag marks the object as dragged.
        Assert.Equal(pointerEvent == "begin drag", drags.IsDragged);
        Log.Expect("broken subscriber");
        Assert.False(Log.Contains("broken subscriber"));
    }

    private static Action<PointerEvent> Subscribe(Action<PointerEvent> raise, params System.Action[] subscribers)
    {
        // Subscribes in the order given, which the test relies on to put the failing one first.
        foreach (System.Action subscribe in subscribers)
            subscribe();
        return raise;
    }

    [Fact]
    public void ABlockListenerIsOneToAnObjectAndSelectsItOnAPressWithNothingBound()
    {
        var target = Give("target", new GameObject("Target"));
        Assert.True(Eval<bool>("return BlockEventListener.Get(target) == BlockEventListener.Get(target)"));
        // Cleared first, so that a selection left from elsewhere can't satisfy the assertion.
        EventSystem.Selected = null;
        target.Transform.Require<BlockEventListener>().OnPointerDown(new PointerEvent());
        Assert.Same(target, EventSystem.Selected);
    }

    [Fact]
    public void ABlockListenersDragFunctionsHearTheDragInOrderUntilItsObjectGoes()
    {
        var target = Give("target", new GameObject("Target"));
        Run(
            """
            heard = {}
            local listener = BlockEventListener.Get(target)
            listener:BindBeginDrag(function(at) heard[#heard + 1] = 'begin ' .. at.x end)
            listener:BindDrag(function(at, moved) heard[#heard + 1] = 'drag ' .. moved.y end)
            listener:BindDrag(function() heard[#heard + 1] = 'again' end)
            listener:BindEndDrag(function(at) heard[#heard + 1] = 'end ' .. at.y end)
            """
        );
        var listener = target.Transform.Require<BlockEventListener>();
        listener.OnBeginDrag(new PointerEvent { Position = new Vector2(10f, 0f) });
        listener.OnDrag(new PointerEvent { Position = new Vector2(10f, 5f), Delta = new Vector2(0f, 5f) });
        listener.OnEndDrag(new PointerEvent { Position = new Vector2(10f, 5f) });
        // The two drag functions run in the order they were bound, and each function gets the
        // place and movement of its own event.
        Assert.Equal("begin 10 drag 5 again end 5", Eval<string>("table.concat(heard, ' ')"));

        // The functions are released with the listener; a handler still held elsewhere then calls nothing.
        EngineObject.Destroy(target);
        Step();
        listener.onDrag!.Invoke(new PointerEvent());
        // Still the four entries from before: the released functions added nothing.
        Assert.Equal(4, Eval<int>("#heard"));
    }
}
