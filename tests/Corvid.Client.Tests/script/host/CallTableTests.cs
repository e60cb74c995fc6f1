/*
 * Checks the three ways C# holds script functions for repeated calls: by slot number in a
 * LuaFunctionTable, by slot with the table passed as self in a LuaMethodTable, and by name in a
 * LuaStringMethodTable. Each test builds a Lua table, binds functions from it, calls them, and
 * reads the effect back through return values or Lua globals. Checks that the stack top is 0 show
 * that calls, failed ones too, leave nothing behind.
 */
using Corvid.Scripting;
using Lua;

namespace Corvid.Client.Tests;

public class CallTableTests : ScriptTest
{
    /// <summary>
    /// SetMethods matches these names to the script table's fields, so their spelling matters; Max,
    /// 3, is the number of slots.
    /// </summary>
    private enum Slot
    {
        onStart,
        onMissing,
        onCount,
        Max,
    }

    [Fact]
    public void SlotsAreFilledByNameAndEmptyOnesCallNothing()
    {
        using var module = new LuaFunctionTable(
            Table("{ onStart = function(...) got = show(...) end, onCount = function(a, b) return a.y * b end }"),
            (int)Slot.Max
        );
        module.SetMethods<Slot>();
        // The table has no field of this name, and the call below still reaches onStart: a lookup
        // that fails leaves the slot as it was.
        module.SetMethod(0, "absent");

        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so its exact digits show that
        // the long crossed as an integer.
        Assert.True(module.Call(0, 9007199254740993L, (byte)200, (string?)null, true));
        Assert.Equal("9007199254740993 200 nil true", Eval<string>("got"));
        Assert.Equal((false, false), (module.Callable(1), module.Call(1, 5)));
        // 2.5 * -3 is -7.5 and comes back as -7, cut toward zero.
        Assert.Equal(-7, module.CallIntRet(2, new Vector3(0, 2.5f, 0), -3f));
        Assert.Equal(0, State.Stack.Top);

        // A table given up from outside still lets its slots go when the call table is disposed.
        LuaFunction? held = module.GetMethod(2);
        module.GetLuaTable()?.Dispose();
        module.Dispose();
        Assert.Equal((false, false, null), (held?.IsLive, module.Callable(2), module.GetLuaTable()));
    }

    [Fact]
    public void MethodsGetTheirTableAndSurviveAnError()
    {
        // The functions sit behind __index, so binding has to follow the metatable.
        Run(
            "object = setmetatable({ odd = 3 }, { __index = { same = function(self, other) return self == other and 1 or 0 end, fail = function() error('boom') end } })"
        );
        using var methods = new LuaMethodTable(Table("object"), 2);
        methods.SetMethod(0, "same");
        methods.SetMethod(1, "fail");

        Assert.Contains("boom", Assert.Throws<LuaException>(() => methods.Call(1, 1, 2, 3, 4, 5, 6, 7, 8)).Message);
        // The field odd holds a number, so binding throws, and slot 0 still calls same afterwards.
        Assert.Throws<LuaException>(() => methods.SetMethod(0, "odd"));
        Assert.Equal((1, 0), (methods.CallIntRet(0, methods), State.Stack.Top));
    }

    [Fact]
    public void NamesAreCachedOnlyOnceFoundAndDisposalReleasesEverything()
    {
        Run("window = {}");
        LuaTable table = Table("window");
        var window = new LuaStringMethodTable(table);
        Assert.False(window.Call("OnShow", 1));

        Run("function window:OnShow(n) self.shown = n end");
        Assert.True(window.Call("OnShow", 2));
        // The earlier call cached the first function, so this replacement is not seen and shown
        // becomes 3.
        Run("function window:OnShow() self.shown = 'replaced' end");
        window.Call("OnShow", 3);
        Assert.Equal("3", Show("window.shown"));

        LuaFunction? cached = window.GetMethodWithName("OnShow");
        window.Dispose();
        window.Dispose();
        Assert.Equal((false, false, false), (table.IsLive, cached?.IsLive, window.Call("OnShow")));
    }
}
