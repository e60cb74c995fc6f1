/*
 * Checks how Lua functions become C# delegates and how the values passed through them are
 * converted. There are several routes: a constructor called in a script, the untyped
 * DelegateFactory, the typed LuaDelegates.Create, and the + operator on an existing delegate. They
 * meet in a wrapper object that is the delegate's Target and is reused for the same function,
 * which is what makes removal work. DelegateFactory.Init resets the registry and changes how event
 * handlers are made, so tests that call it depend on its place in the sequence.
 */
using Corvid.Scripting;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameCore;

namespace Corvid.Client.Tests;

public class DelegateBridgeTests : ScriptTest
{
    /// <summary>
    /// IsType demands the exact type, so a constructor that returned another delegate with the same
    /// signature would fail.
    /// </summary>
    [Fact]
    public void EveryDeclaredTypeHasAConstructorThatMakesThatType()
    {
        ScriptCatalog.Bridge[] declared = [.. ClientExports.Catalog.Bridges.Where(bridge => bridge.Module is not null)];
        // Pins one known name, so that the loop below cannot pass on an empty list; it also shows
        // how type arguments are joined with underscores.
        Assert.Contains(declared, bridge =>
            bridge is { Module: "CorvidEngine.Events", Name: "Listener_int_long_long" }
        );
        // A bridge with an empty module would give ".Name", so the leading dot is trimmed to reach
        // the global.
        foreach (ScriptCatalog.Bridge bridge in declared)
            Assert.IsType(bridge.Type, Eval<object>($"{bridge.Module}.{bridge.Name}(function() end)".TrimStart('.')));
    }

    /// <summary>
    /// The handler takes a single object array. A function given to the constructor receives that
    /// array as one argument; one joined with + receives its elements as separate arguments.
    /// </summary>
    [Fact]
    public void OnlyAnAddedFunctionGetsTheEventsArgumentsOneByOne()
    {
        Run(
            """
            function whole(...) gotWhole = select('#', ...) .. ' ' .. #(...) end
            function spread(...) gotSpread = show(...) end
            listener = GameCore.MsgDispatcher.EventHandler(whole) + spread
            """
        );
        var listener = Assert.IsType<MsgDispatcher.EventHandler>(Eval<object>("listener"));
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, and ulong.MaxValue exceeds a
        // signed long, so both would change if they passed through a plain Lua number. The
        // trailing null must still count towards the eight.
        listener([5, "abc", 2.5f, 9007199254740993L, ulong.MaxValue, uint.MaxValue, true, null]);
        Assert.Equal(
            "1 8 5 abc 2.5 9007199254740993 18446744073709551615 4294967295 true nil",
            Show("gotWhole, gotSpread")
        );

        // A function keeps the wrapper that was made for it first.
        Eval<MsgDispatcher.EventHandler>("GameCore.MsgDispatcher.EventHandler(spread) + whole")?.Invoke([1, 2]);
        Assert.Equal("1 2 1 2", Show("gotWhole, gotSpread"));

        // Subtracting returns a new delegate with only spread left. A null array spreads to no
        // arguments, so the text is empty.
        Eval<MsgDispatcher.EventHandler>("listener - whole")?.Invoke(null);
        Assert.Equal("", Eval<string>("gotSpread"));
    }

    /// <summary>
    /// A handler made through CreateDelegate with a table passes that table first. Before Init the
    /// 300 array elements follow one by one; after it the array arrives as a single argument, so
    /// the count drops from 300 to 1.
    /// </summary>
    [Fact]
    public void TheSpreadingListenerPassesItsTableFirstUntilTheFactoryStartsAfresh()
    {
        Run(
            "owner = { name = 'owner' } function make() return function(self, ...) got = show(self.name, select('#', ...)) end end"
        );
        Deliver();
        Assert.Equal("owner 300", Eval<string>("got"));

        DelegateFactory.Init();
        Deliver();
        Assert.Equal("owner 1", Eval<string>("got"));
        // The message writes the type in C# style, with keywords such as double and no spaces
        // after the commas.
        Assert.Equal(
            "Delegate System.Action<double,double,byte> not register",
            Assert
                .Throws<LuaException>(() => DelegateFactory.CreateDelegate(typeof(Action<double, double, byte>), null))
                .Message
        );

        // Builds the delegate afresh on each call, because the behaviour is fixed by the state of
        // the factory at that moment. The elements are all null, and select('#') counts them
        // nonetheless.
        void Deliver() =>
            (
                (MsgDispatcher.EventHandler)
                    DelegateFactory.CreateDelegate(
                        typeof(MsgDispatcher.EventHandler),
                        Eval<LuaFunction>("make()"),
                        Table("owner")
                    )
            )(new object[300]);
    }

    /// <summary>
    /// Checks positions as well as the count, so inserting a type in the middle shifts the later
    /// ones and fails. Indexes start at 0, which makes 94 the last of the 95.
    /// </summary>
    [Fact]
    public void TheRegistryHoldsTheConstructibleTypesInTheirOrder()
    {
        _ = State;
        DelegateFactory.Init();
        Type[] types = [.. DelegateFactory.dict.Keys];
        Assert.Equal(95, types.Length);
        Assert.Equal([typeof(Action), typeof(CorvidEngine.Events.Listener)], types[..2]);
        Assert.Equal(typeof(MsgDispatcher.EventHandler), types[30]);
        Assert.Equal(typeof(Loaders.LoadAssetRefCallback<Sprite>), types[49]);
        Assert.Equal(typeof(Action<CorvidEngine.Request>), types[94]);
    }

    [Fact]
    public void AFunctionStandsInOnlyForTheDeclaredTypes()
    {
        // Every bridged type is one that a function converts to, and no other type is.
        _ = State;
        DelegateFactory.Init();
        Assert.Equal(95, ClientExports.Catalog.Bridges.Count);
        // Compares the two sequences element by element, so the catalog and the registry must
        // agree in order and not only in content.
        Assert.Equal(ClientExports.Catalog.Bridges.Select(bridge => bridge.Type), DelegateFactory.dict.Keys);
        // The constructor of a generic delegate has its type argument spelled out in the name,
        // with underscores in place of the dots.
        Assert.IsType<Loaders.LoadAssetRefCallback<Sprite>>(
            Eval<object>("Loaders.LoadAssetRefCallback_CorvidEngine_Rendering_Sprite(function() end)")
        );

        // A member that takes a callback of another type refuses a function, as the registry does.
        Assert.Equal(
            "Delegate System.Action<float> not register",
            Assert
                .Throws<LuaException>(() => LuaDelegates.Create<Action<float>>(Eval<LuaFunction>("function() end")))
                .Message
        );
        // Here the failure passes through a running script, so the message is searched for the
        // text instead of being compared whole.
        Assert.Contains(
            "Delegate System.Action<float> not register",
            Assert
                .Throws<LuaException>(() => Run("CorvidEngine.Tweening.Tweens.Value(0, 1, 1, function() end)"))
                .Message
        );
    }

    /// <summary>
    /// A delegate is removed from a chain only if its method and target equal those of the one
    /// asked for. All three routes must therefore give the same wrapper for the same function.
    /// </summary>
    [Fact]
    public void TheRegistryAndTheTypedCreateShareOneWrapper()
    {
        Run("ticks = '' function tick(id) ticks = ticks .. id end");
        var untyped = (Common.TimerComponent.TimeDelegate)
            DelegateFactory.CreateDelegate(typeof(Common.TimerComponent.TimeDelegate), Eval<LuaFunction>("tick"));
        var typed = LuaDelegates.Create<Common.TimerComponent.TimeDelegate>(Eval<LuaFunction>("tick"));
        var constructed = Eval<Common.TimerComponent.TimeDelegate>("Common.TimerComponent.TimeDelegate(tick)");
        Assert.Same(untyped.Target, typed.Target);
        Assert.Same(untyped.Target, constructed?.Target);

        // So the callback that a script constructs takes out the one that was converted through the registry.
        Common.TimerComponent.TimeDelegate own = _ => { };
        // With the script's callback taken out, a single delegate remains, and removal returns
        // that very instance.
        Assert.Same(own, DelegateFactory.RemoveDelegate(Delegate.Combine(untyped, own), constructed));

        // The registry's creator is the type's own factory method: it makes a callback of the type on a new wrapper.
        DelegateFactory.DelegateCreate create = DelegateFactory.dict[typeof(Common.TimerComponent.TimeDelegate)];
        // Calling the creator directly skips the reuse of wrappers, so its target differs although
        // the Lua function is the same. Nothing ran tick before made(7), which is why ticks holds
        // just "7".
        var made = Assert.IsType<Common.TimerComponent.TimeDelegate>(create(Eval<LuaFunction>("tick"), null, false));
        Assert.NotSame(untyped.Target, made.Target);
        made(7);
        Assert.Equal("7", Eval<string>("ticks"));
    }

    /// <summary>
    /// A multicast delegate calls its listeners in order, and an exception ends the call. 'first '
    /// is recorded, the second listener throws, and 'last' is not reached. The message holds 7
    /// itself because the added function gets the array's element.
    /// </summary>
    [Fact]
    public void AnErrorInASpreadingListenerReachesTheSenderAndStopsTheListenersAfterIt()
    {
        Run(
            """
            heard = ''
            listener = GameCore.MsgDispatcher.EventHandler(function() heard = heard .. 'first ' end)
                + function(n) error('broken ' .. n) end
                + function() heard = heard .. 'last' end
            """
        );
        var listener = Assert.IsType<MsgDispatcher.EventHandler>(Eval<object>("listener"));
        Assert.Contains("broken 7", Assert.Throws<LuaException>(() => listener([7])).Message);
        Assert.Equal("first ", Eval<string>("heard"));
    }

    /// <summary>
    /// For a null function the factory returns one shared delegate through both overloads. A script
    /// that constructs the same type from nil gets a different one. The final call shows that the
    /// shared delegate can be invoked without an error.
    /// </summary>
    [Fact]
    public void TheSpreadingListenerHasADoNothingListenerOfItsOwn()
    {
        Delegate idle = DelegateFactory.CreateDelegate(typeof(MsgDispatcher.EventHandler), null);
        Assert.Same(idle, DelegateFactory.CreateDelegate(typeof(MsgDispatcher.EventHandler), null, null));
        Assert.NotSame(idle, Eval<object>("GameCore.MsgDispatcher.EventHandler(nil)"));
        ((MsgDispatcher.EventHandler)idle)([1]);
    }

    [Fact]
    public void BytesCharactersAndWideIntegersKeepTheirValues()
    {
        // The handle is again 2^53 + 1, to show that a long argument does not pass through a
        // double.
        Eval<Framework.GameInterface.EntityUserSkillResponse>(
                "Framework.GameInterface.EntityUserSkillResponse(function(handle, id, code) got = show(handle, id, code) end)"
            )!
            (9007199254740993L, -7, 200);
        Assert.Equal("9007199254740993 -7 200", Eval<string>("got"));

        // The result keeps its low 16 bits: 65601 is 'A'.
        var validate = Eval<InputField.Validator>(
            "return CorvidEngine.UI.InputField.Validator(function(text, at, added) got = show(text, at, added) return added + 65536.5 end)"
        );
        Assert.Equal('A', validate!("ab", 2, 'A'));
        Assert.Equal("ab 2 65", Eval<string>("got"));
    }

    /// <summary>
    /// The kinds passed to pick cover each outcome: 1 returns the sprite, 0 returns nothing and
    /// gives null, 2 returns an engine object of another class, and 3 returns a number. The last
    /// two fail with different exceptions, one from C# and one from Lua.
    /// </summary>
    [Fact]
    public void AnObjectResultOfAnotherClassFailsAsAnInvalidCastWithTheStackAsItWas()
    {
        Sprite sprite = Give("sprite", new Sprite(new Texture2D(4, 4)));
        Give("other", new GameObject("other"));
        Run(
            "function pick(kind) if kind == 1 then return sprite elseif kind == 2 then return other elseif kind == 3 then return 5 end end"
        );
        var pick =
            (Func<int, string, Sprite>)
                DelegateFactory.CreateDelegate(typeof(Func<int, string, Sprite>), Eval<LuaFunction>("pick"));
        // Both failures must bring the stack back to this height, or leftover values would build
        // up with each failed call. The last call to pick shows that the delegate still works
        // afterwards.
        int top = State.Stack.Top;

        Assert.Same(sprite, pick(1, ""));
        Assert.Null(pick(0, ""));
        Assert.Throws<InvalidCastException>(() => pick(2, ""));
        Assert.Equal(top, State.Stack.Top);
        Assert.Contains("Sprite expected, got number", Assert.Throws<LuaException>(() => pick(3, "")).Message);
        Assert.Equal(top, State.Stack.Top);
        Assert.Same(sprite, pick(1, ""));
    }

    /// <summary>
    /// The C# reference is not null after the destruction, yet the script must see nil. The index
    /// and the flag still arrive unchanged beside it.
    /// </summary>
    [Fact]
    public void AListItemDestroyedBeforeItsCallbackArrivesAsNil()
    {
        var clipped = Eval<CSGUI.CSGUIListView.OnItemClippedDelegate>(
            "return CSGUI.CSGUIListView.OnItemClippedDelegate(function(item, index, result) got = show(item == nil, index, result) end)"
        );
        var item = new GameObject("item").AddComponent<CSGUI.CSGUIListItem>();
        clipped!(item, 3, true);
        Assert.Equal("false 3 true", Eval<string>("got"));
        // Takes effect at once, so no frame has to be stepped before the second call.
        EngineObject.DestroyImmediate(item.GameObject);
        clipped(item, 4, false);
        Assert.Equal("true 4 false", Eval<string>("got"));
    }

    /// <summary>
    /// Action&lt;bool&gt; and Listener&lt;bool&gt; have the same signature but are distinct types,
    /// and the check must keep them apart.
    /// </summary>
    [Fact]
    public void TheCheckTakesNilAndCallbacksOfItsOwnTypeButNotFunctionsNorTwinTypes()
    {
        LuaStack stack = State.Stack;
        int top = stack.Top;
        Action<bool> callback = LuaDelegates.Create<Action<bool>>(Eval<LuaFunction>("function() end"));
        // Fills three slots: the callback at top + 1, nil at top + 2 and a bare Lua function at
        // top + 3. The checks below read them by these positions, so the order of the pushes
        // matters.
        DelegateFactory.Push_System_Action_bool(stack, callback);
        DelegateFactory.Push_System_Action_bool(stack, null!);
        stack.Push(Eval<LuaFunction>("function() end"));
        // Only the callback's own type accepts the first slot, both types accept nil, and the bare
        // function is refused. The last element asks whether one value can count as both types,
        // which it must not.
        Assert.Equal(
            [true, false, true, true, false, false],
            [
                DelegateFactory.Check_System_Action_bool(stack, top + 1),
                DelegateFactory.Check_CorvidEngine_Events_Listener_bool(stack, top + 1),
                DelegateFactory.Check_System_Action_bool(stack, top + 2),
                DelegateFactory.Check_CorvidEngine_Events_Listener_bool(stack, top + 2),
                DelegateFactory.Check_System_Action_bool(stack, top + 3),
                stack.Is<Action<bool>>(top + 1) && stack.Is<CorvidEngine.Events.Listener<bool>>(top + 1),
            ]
        );
        // The stack belongs to the shared state, so the three pushed values are dropped again.
        stack.Top = top;
    }
}
