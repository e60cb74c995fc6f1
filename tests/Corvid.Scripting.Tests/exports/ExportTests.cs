/*
 * Runs Lua snippets against the exported fixture classes and checks results, error messages,
 * object identity and memory. Most tests compare the text that Show returns or the message from
 * ErrorOf. The later ones work on State directly, moving objects in and out of globals and forcing
 * collections, because they follow what the object table and both heaps hold on to.
 */
using Fixtures;

namespace Corvid.Scripting.Tests;

public sealed class ExportTests : ScriptTest
{
    /// <summary>
    /// Some values worth knowing: 2.9 put in Born reads back as 2 and -3.9 reaches Greet as -3, so
    /// fractions are cut and not rounded. -1 becomes 4294967295 as an unsigned 32-bit number.
    /// 9007199254740992 is 2^53, beyond which a double cannot hold every integer, so the exact
    /// successor shows that int64 values do not pass through one. Names counts from 0, so ipairs
    /// yields "0a1b".
    /// </summary>
    [Theory]
    [InlineData(
        "local a = Animal.New('猫') return a.Name, a.title, a.Age, a.months, a:Shout(), a, a.Missing",
        "猫 猫 3 36 猫 animal 猫 nil"
    )]
    [InlineData("Animal.Born = 2.9 return Animal.Born, CS.Dog.Born, Animal.Legs", "2 2 4")]
    [InlineData(
        "local d = CS.Dog.New() return d:Speak(), d:Fetch(), d:Rename('rex').Name, rawequal(d, Zoo.Echo(d))",
        "woof stick rex true"
    )]
    [InlineData(
        "local d = CS.Dog.New() d:Speak() function CS.Dog:Speak() return 'patched' end return d:Speak()",
        "patched"
    )]
    [InlineData("local a = Animal.New() a[2] = 10 return a[5], Animal.CountArguments(1, nil, 3)", "13 3")]
    [InlineData(
        "local a = Animal.New() a.Mood = 5 return a.Mood, a.Mood == CS.Mood.Angry, CS.Mood.IntToEnum(0), a.Mood:ToInt()",
        "Angry true Calm 5"
    )]
    [InlineData(
        "Zoo.Pick(1), Zoo.Pick(1.5), Zoo.Pick('a'), Zoo.Pick(true), Zoo.Pick(int64.new(1)), Zoo.Pick(uint64.new(1))",
        "int float string object long ulong"
    )]
    [InlineData(
        "Zoo.Pick(Vector2(1, 2)), Zoo.Pick(Vector3.up), Zoo.Pick(Color.red), Zoo.Pick(Quaternion.identity)",
        "Vector2 Vector3 Color object"
    )]
    [InlineData(
        "Zoo.Pick(CS.Mood.Calm), Zoo.Pick(CS.Dog.New()), Zoo.Pick({ 1 }), Zoo.Pick(print)",
        "Mood Animal array Action"
    )]
    [InlineData("Zoo.Greet('a'), Zoo.Greet('a', -3.9), Zoo.Greet(7, 1, '?')", "a2! a-3! 71?")]
    [InlineData(
        "Zoo.Send(1), Zoo.Send(2, 'a', 1, nil, {}, Vector3.one, int64.new(1))",
        "1: 2:String,Double,,LuaTable,Vector3,Int64"
    )]
    [InlineData("Zoo.Split(8, nil, 'x')", "true 4 x!")]
    [InlineData(
        "Zoo.Unsigned(-1), Zoo.Twice({ x = 1, y = 2, z = 3 }), Zoo.Sum({ { 1, 2 }, { 3 } }), Zoo.Field({ k = 'v' }, 'k')",
        "4294967295 (2, 4, 6) 6 v"
    )]
    [InlineData(
        "local n = Zoo.Next(int64.new('9007199254740992')) return n, n + 1, n > 5, n == int64.new('9007199254740993'), n == nil, 'id' .. n",
        "9007199254740993 9007199254740994 true true false id9007199254740993"
    )]
    [InlineData(
        "uint64.new('18446744073709551615'), uint64.new(-1) > uint64.new(1), -int64.new(7) / 2",
        "18446744073709551615 true -3"
    )]
    [InlineData("local f = Zoo.Floats() f[0] = 4 return #f, f.Length, f[0], f:ToTable()[2]", "2 2 4 2.5")]
    [InlineData("local s = '' for i, v in ipairs(Zoo.Names()) do s = s .. i .. v end return s", "0a1b")]
    [InlineData(
        "local d, n = Zoo.Ages(), 0 d.tom = 2 for _, v in pairs(d) do n = n + v end return d.rex, d.Count, d.none, n",
        "7 2 nil 9"
    )]
    [InlineData("local c = CS.Cage_Fixtures_Animal.New() c.Content = Animal.New('x') return c.Content", "animal x")]
    [InlineData("local r = Rect.New(1, 2, 3, 4) r.X = 5 return r.XMax", "8")]
    [InlineData("rawget(Far.Away, 'Rare'), Zoo.FindRare().Answer, rawget(Far.Away, 'Rare') ~= nil", "nil 42 true")]
    [InlineData("Far.Away.Rare == require('Far.Away.Rare')", "true")]
    [InlineData(
        "(Vector3(1, 2, 2) * 2 - Vector3.zero).magnitude, Quaternion.Euler(0, 90, 0) * Vector3.forward == Vector3.right, Color.Lerp(Color.black, Color.white, 0.5), LayerMask.GetMask('UI').value",
        "6 true (0.5, 0.5, 0.5, 1) 32"
    )]
    public void Scripts_reach_members_on_the_main_stack_and_in_a_coroutine(string code, string expected)
    {
        // A snippet without "return " is a plain list of expressions and gets one in front.
        string body = code.Contains("return ") ? code : "return " + code;
        Assert.Equal(expected, Show($"return coroutine.wrap(function() {body} end)()"));
        // The rawget row expects Rare to be absent at first, and its first run has already loaded
        // it into this state, so it cannot run twice.
        if (!code.Contains("rawget"))
            Assert.Equal(expected, Show(code));
    }

    [Theory]
    [InlineData("Animal.New().Speak()", "script:1: no overload for method takes '0' arguments")]
    [InlineData("Zoo.Split(8)", "no overload for method takes '1' arguments")]
    [InlineData("CS.Dog.Fetch(Animal.New())", "Fixtures.Dog expected, got Fixtures.Animal")]
    [InlineData("Animal.Speak(nil)", "Object reference not set")]
    [InlineData("Animal.Speak(require('ffi').new('int[4]', 1))", "Fixtures.Animal expected, got cdata")]
    [InlineData("Zoo.Send('id')", "invalid arguments to method: Fixtures.Zoo.Send\nstack traceback:")]
    [InlineData("CS.Dog.New(1)", "invalid arguments to ctor method: Fixtures.Dog.New")]
    [InlineData("Zoo.Only('text')", "bad argument #1 (number expected, got string)")]
    [InlineData("Zoo.Greet('a', {})", "bad argument #2 (number expected, got table)")]
    [InlineData("Zoo.Twice(Color.red)", "Vector3 expected, got Color")]
    [InlineData("local t = {} t[1] = t Zoo.Count(t) Zoo.Sum(t)", "number expected, got table")]
    [InlineData("Animal.New().Age = 1", "'Age' of Fixtures.Animal is read-only")]
    [InlineData("return Animal.New().Secret", "write-only")]
    [InlineData("Animal.New().Wings = 1", "has no variable 'Wings'")]
    [InlineData("Animal.New().Spoke = print", "can only appear on the left-hand side of += or -=")]
    [InlineData("return Zoo.Floats()[2]", "Index was outside")]
    [InlineData("Zoo.Fail()", "script:1: the cage is open")]
    [InlineData("Zoo.Field(setmetatable({}, { __index = function() error('trap') end }), 'k')", "trap")]
    [InlineData("local function f() Zoo.Run(f) end f()", "stack overflow")]
    [InlineData("local function f() Zoo.Run(function() end) Zoo.Sum({ { 1 } }) f() return 1 end f()", "stack overflow")]
    [InlineData("coroutine.wrap(function() Zoo.Run(coroutine.yield) end)()", "yield")]
    [InlineData("error({})", "table: ")]
    [InlineData("local function f() coroutine.wrap(f)() end f()", "coroutines nest too deeply")]
    public void A_mistake_is_a_script_error(string code, string expected)
    {
        Assert.Contains(expected, ErrorOf(code));
        // A plain call must still work after the failure, which shows that the error left the
        // state usable.
        Assert.Equal("int", Show("Zoo.Pick(1)"));
    }

    [Theory]
    [InlineData("jit.off()")]
    [InlineData("jit.on()")]
    public void A_call_back_from_a_coroutine_survives_a_full_main_stack(string compiler)
    {
        // LuaJIT's own resume, called straight from compiled code, crashes when the stack overflows under an error
        // handler. Scripts reach it only through the runtime's coroutine functions, which holds with the compiler on.
        State.DoString(compiler);

        // Frames of every size end at every distance from the stack's limit.
        for (int locals = 1; locals < 40; locals++)
        {
            // Gives "v0, v1, ..." as local variables, so each round has a frame of another size.
            string names = string.Join(", ", Enumerable.Range(0, locals).Select(index => $"v{index}"));
            // The coroutine never ends: each step resumes it for one call into Zoo and one yield,
            // ever deeper on the main stack.
            const string CallBack =
                "local step = coroutine.wrap(function() while true do Zoo.Field({}, 'k') coroutine.yield() end end)";
            // The "return 1" after f() keeps the call from being a tail call, which would reuse
            // the frame and never fill the stack.
            Assert.Contains(
                "stack overflow",
                ErrorOf($"{CallBack} local function f() local {names} step() f() return 1 end f()")
            );
        }
    }

    [Fact]
    public void Coroutines_nest_to_a_limit_and_fail_as_they_always_did()
    {
        // Each level resumes a new coroutine for the next and passes up its result or its error
        // message as a plain value, so the innermost outcome comes out at the top.
        const string Nest =
            "local function nest(n) if n == 0 then return 'bottom' end local ok, value = coroutine.resume(coroutine.create(nest), n - 1) return ok and value or value end ";
        Assert.Equal("C stack overflow (coroutines nest too deeply)", Show(Nest + "return nest(1000)"));
        // 199 levels still fit and 1000 do not, so the limit lies between the two.
        Assert.Equal("bottom", Show(Nest + "return nest(199)"));
        // Three cases joined by "|": resuming a finished coroutine gives false and a message, an
        // error through wrap gets the script position added a second time, and an error value that
        // is a table stays a table.
        Assert.Equal(
            "false cannot resume dead coroutine|script:1: script:1: odd|false table",
            Show(
                "local co = coroutine.create(function() end) coroutine.resume(co) "
                    + "local function fails(body) local w = coroutine.wrap(body) return select(2, pcall(function() w() end)) end "
                    + "return show(coroutine.resume(co)) .. '|' .. fails(function() error('odd') end) .. '|' .. show(false, type(fails(function() error({}) end)))"
            )
        );
    }

    [Fact]
    public void An_unregistered_class_is_pushed_as_its_nearest_base_with_one_warning()
    {
        // Two calls push the unregistered class twice, so a warning for each push would leave a
        // second entry.
        Assert.Equal("stick stick", Show("Zoo.Adopt():Fetch(), Zoo.Adopt():Fetch()"));
        Log.Expect("Type Fixtures.Puppy not wrap to lua, push as Fixtures.Dog, the warning is only raised once");
        // Expect has taken the one warning from the log, so another one would be found here.
        Assert.False(Log.Contains("not wrap"));
    }

    [Fact]
    public void A_destroyed_object_equals_nil_and_never_becomes_another()
    {
        Lamp lamp = new GameObject().AddComponent<Lamp>();
        State.SetGlobal("lamp", lamp);
        Assert.Equal("false 60", Show("lamp == nil, lamp.Watts"));

        EngineObject.DestroyImmediate(lamp);
        // The script still holds its reference, yet the comparison sees that the engine object is
        // gone.
        Assert.Equal("true", Show("lamp == nil"));
        State.StepCollect();
        State.Collect();
        // The table must let go of a destroyed object even though the global "lamp" still refers
        // to it.
        Assert.Equal(0, State.Objects.Count);

        // A new lamp may take the place that the old one left in the table. The old reference must
        // neither equal it nor reach it, and pushing the destroyed lamp again gives nil.
        State.SetGlobal("other", new GameObject().AddComponent<Lamp>());
        State.SetGlobal("again", lamp);
        Assert.Equal("true false nil", Show("lamp == nil, lamp == other, type(again)"));
        Assert.Contains("attempt to index Watts on a nil value", ErrorOf("return lamp.Watts"));
    }

    [Fact]
    public void The_object_table_keeps_the_room_it_grew_to_after_its_objects_are_collected()
    {
        Dog[] dogs = [.. Enumerable.Range(0, 6000).Select(_ => new Dog())];
        // Built beforehand so that these strings do not count among the bytes measured below.
        string[] names = [.. Enumerable.Range(0, dogs.Length).Select(index => $"dog{index}")];
        long HoldAll()
        {
            // This counter only grows, so a garbage collection in the middle does not distort the
            // difference.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int index = 0; index < dogs.Length; index++)
                State.SetGlobal(names[index], dogs[index]);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            // Clearing the globals lets the script side collect its references, which empties the
            // object table for the next round.
            State.DoString($"for i = 0, {dogs.Length - 1} do _G['dog' .. i] = nil end");
            CollectEverything();
            Assert.Equal(0, State.Objects.Count);
            return spent;
        }

        // Growing to the crowd again would take a new array and dictionary of thousands of entries.
        HoldAll();
        // 1024 bytes for 6000 objects is less than a byte each, so neither growth nor an
        // allocation for each object could hide in it.
        Assert.InRange(HoldAll(), 0, 1024);
    }

    [Fact]
    public void Steps_are_bound_apart_and_a_base_may_come_later()
    {
        // A state of its own, so that the two steps can be bound one at a time.
        using var state = new LuaState();
        ScriptingTestsExports.Catalog.Bind(state, 1);
        // Step 1 brings Dog without its base Animal, so the inherited Age is missing. The dog is a
        // global so that it lives on to the second check.
        Assert.True(state.DoString<bool>("dog = CS.Dog.New() return CS.Animal == nil and dog.Age == nil"));
        ScriptingTestsExports.Catalog.Bind(state, 2);
        // The object made before step 2 now finds Age, so binding a base also reaches derived
        // classes and objects that exist already.
        Assert.Equal(3, state.DoString<int>("return dog.Age"));
    }

    [Fact]
    public void An_error_in_a_finalizer_is_logged()
    {
        // newproxy(true) makes a userdata with a metatable of its own, and nothing keeps it, so
        // the collections run its finalizer. The loop produces garbage so that some run in the
        // middle of calls. DoString must not throw: the error belongs to no caller and goes to the
        // log.
        State.DoString(
            "getmetatable(newproxy(true)).__gc = function() error('too late') end for i = 1, 20000 do Zoo.Twice(Zoo.Echo(Vector3.one)) end collectgarbage()"
        );
        Log.Expect("too late");
    }

    [Fact]
    public void Both_heaps_return_to_where_they_began()
    {
        // Each pass leaves behind an animal, a delegate and a closure. The closure captures i, so
        // it is a new function every time and no wrapper can be reused.
        const string Churn = "for i = 1, {0} do Animal.New().OnFed = function() return i end end";
        (double, long) Measure(int count)
        {
            for (int batch = 0; batch < count; batch += 20_000)
            {
                State.DoString(string.Format(Churn, 20_000));
                // Collects after the batches that start at 0, 100,000, 200,000 and so on, so
                // garbage piles up over several batches, as it would in real use. The call after
                // the loop clears the rest.
                if (batch % 100_000 == 0)
                    CollectEverything();
            }
            CollectEverything();
            // collectgarbage('count') is in kilobytes, so the managed total is divided to match.
            return (State.DoString<double>("return collectgarbage('count')"), GC.GetTotalMemory(true) / 1024);
        }

        // The first round grows the tables that are kept for reuse.
        (double script, long managed) = Measure(120_000);
        (double scriptAfter, long managedAfter) = Measure(500_000);
        // Both tables must be empty: one entry left would keep its object alive on the other side.
        Assert.Equal((0, 0), (State.Objects.Count, State.Handles.Count));
        Assert.InRange(scriptAfter, 0, script + 1024);
        // The slack of 4096 KB over 500,000 passes is about 8 bytes a pass, less than the smallest
        // managed object, so losing one object in each pass would show.
        Assert.InRange(managedAfter, 0, managed + 4096);
    }
}
