/*
 * Checks how script functions become .NET delegates and how long the wrappers behind them live.
 * The theories run snippets through Show and ErrorOf, while the facts call LuaDelegates directly
 * and use State to collect.
 */
using Fixtures;

namespace Corvid.Scripting.Tests;

public sealed class DelegateTests : ScriptTest
{
    /// <summary>
    /// In the first row -3 - 0.1 is cut to the integer -3 and the second result is ignored. The
    /// recursive one adds 4 + 3 + 2 + 1 + 0 = 10. In the OnFed row the first Feed gives "fgf";
    /// subtracting f takes away the last f, so the second adds "fg", and removing g and f leaves
    /// nil.
    /// </summary>
    [Theory]
    [InlineData("Zoo.Apply(function(n) return n - 0.1, 'dropped' end, -3)", "-3")]
    [InlineData(
        "Zoo.Test(function(a, id) return a.Name == 'tom' and tostring(id) == '9223372036854775807' end)",
        "true"
    )]
    [InlineData(
        "Zoo.Test(Animal.Filter(function(self) return self.ok end, { ok = true })), Zoo.Test(Fixtures.Animal.Filter(nil))",
        "true false"
    )]
    [InlineData("Zoo.Test(Animal.Filter(function(self, a) return self == nil and a ~= nil end, nil))", "true")]
    [InlineData("local function f(n) return n == 0 and 0 or n + Zoo.Apply(f, n - 1) end return f(4)", "10")]
    [InlineData(
        "local a, s = Animal.New(), '' local function f() s = s .. 'f' end local function g() s = s .. 'g' end a.OnFed = f a.OnFed = a.OnFed + g + f a:Feed(1) a.OnFed = a.OnFed - f a:Feed(1) a.OnFed = a.OnFed - System.Action_int(g) - f return s, a.OnFed",
        "fgffg nil"
    )]
    [InlineData(
        "local a, s = Animal.New('x'), '' local function f(n) s = s .. n end a.Spoke = a.Spoke + f a:Speak() a.Spoke = a.Spoke - f a:Speak() return s",
        "x"
    )]
    public void Functions_stand_in_for_callbacks(string code, string expected) =>
        Assert.Equal(expected, Show(code.StartsWith("Zoo") ? "return " + code : code));

    [Theory]
    [InlineData("Zoo.Test(function() end)", "boolean expected, got nil")]
    [InlineData("System.Action_int()", "function expected, got no value")]
    [InlineData("System.Action_int(print, 1)", "table expected, got number")]
    [InlineData("local held = System.Action_int(print) System.Action_string(print)", "incompatible")]
    [InlineData(
        "Zoo.Run(function() Zoo.Apply(function() error('deep') end, 1) end)",
        "script:1: deep\nstack traceback:"
    )]
    public void Mistakes_reach_the_caller(string code, string expected) => Assert.Contains(expected, ErrorOf(code));

    [Fact]
    public void A_function_has_one_wrapper_until_its_removal_is_collected()
    {
        LuaFunction? function = State.GetFunction("show");
        Action<int> first = LuaDelegates.Create<Action<int>>(function);
        Action<int> second = LuaDelegates.Create<Action<int>>(State.GetFunction("show"));
        // Compared by Target, since what the two delegates share is the wrapper behind them.
        Assert.Same(first.Target, second.Target);

        Assert.Throws<ArgumentNullException>(() => LuaDelegates.Remove(first, (LuaFunction?)null));
        Assert.Null(LuaDelegates.Remove(first, function));
        Assert.Null(LuaDelegates.Remove(second, first));
        // Removal alone does not break a delegate that is still held; only the collection that
        // follows does.
        first(1);
        State.Collect();
        Assert.Contains("released", Assert.Throws<LuaException>(() => first(1)).Message);
        Assert.NotSame(first.Target, LuaDelegates.Create<Action<int>>(State.GetFunction("show")).Target);
        // The LuaFunction taken at the start is released too, so creating from it now gives the
        // same as creating from null.
        Assert.Same(LuaDelegates.Create<Action<int>>(null), LuaDelegates.Create<Action<int>>(function));
    }

    /// <summary>
    /// The function is null, so the refusal can come only from the delegate type.
    /// </summary>
    [Fact]
    public void An_unbridged_type_is_refused_even_without_a_function() =>
        Assert.Equal(
            "Delegate System.Action<Fixtures.Dog,int> not register",
            Assert.Throws<LuaException>(() => LuaDelegates.Create(typeof(Action<Dog, int>), null)).Message
        );
}
