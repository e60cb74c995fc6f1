/*
 * Checks the handles that C# code holds on script functions and tables: how long they live, how
 * calls are staged on the script stack, and how tables with metatables behave. The state and the
 * log are inherited from ScriptTest, and a test that needs its own script defines it first.
 */
namespace Corvid.Scripting.Tests;

public sealed class HandleTests : ScriptTest
{
    [Fact]
    public void A_value_has_one_counted_handle_that_outlives_the_state()
    {
        LuaFunction first = Function("show");
        // Two lookups count twice on the one handle, so a single Dispose leaves it live.
        Assert.Same(first, Function("show"));
        first.Dispose();
        Assert.True(first.IsLive);

        State.Dispose();
        Assert.False(first.IsLive);
        Assert.Throws<LuaException>(first.Call);
        first.Dispose();
    }

    [Fact]
    public void Staged_calls_nest_count_raw_pushes_and_restore_the_stack()
    {
        State.DoString("function add(n, t) return n + t[1] + t.more, 'done' end");
        using LuaFunction add = Function("add");
        add.BeginPCall();
        add.Push(1);

        add.BeginPCall();
        add.Push("abandoned");
        add.EndPCall();
        // With no arguments t is nil, so the call fails. No EndPCall follows, yet the outer call
        // must still find its 1.
        add.BeginPCall();
        Assert.Contains("stack traceback", Assert.Throws<LuaException>(add.PCall).Message);

        // Pushed on the raw stack, the table still counts as the second argument: 1 + 20 + 300 =
        // 321.
        State.Stack.NewTable();
        State.Stack.SetElement(1, 20);
        State.Stack.SetField("more", 300);
        add.PCall();
        Assert.Equal((321, "done"), (add.Check<int>(), add.Check<string>()));
        Assert.Throws<LuaException>(() => add.Check<bool>());
    }

    [Fact]
    public void Tables_are_read_through_their_metatables()
    {
        State.DoString(
            "game = { app = setmetatable({ 1, 2, size = 3 }, { __index = { grow = function(self, n) self.size = self.size + n end } }) }"
        );
        using LuaTable? table = State.GetTable("game.app");
        Assert.NotNull(table);
        // grow is found through __index and raises the table's own size from 3 to 7.
        Assert.True(table.Call("grow", table, 4));
        Assert.False(table.Call("shrink"));
        Assert.Equal((7, 2), (table.Get<int>("size"), table.Length));
        Assert.Throws<LuaException>(() => table.GetFunction("size"));
        Assert.Null(State.GetFunction("game.none.run"));
        Log.Expect("game.none.run does not exist");
    }

    [Fact]
    public void A_script_may_close_its_own_state()
    {
        State.InModule("", state => state.RegisterFunction("quit", stack =>
            {
                stack.State.Dispose();
                return 0;
            }));
        // The chunk runs on to its end after quit, and its result is still read.
        Assert.Equal(2, State.DoString<int>("quit() return 1 + 1"));
        Assert.True(State.IsClosed);
    }

    private LuaFunction Function(string name) => Assert.IsType<LuaFunction>(State.GetFunction(name));
}
