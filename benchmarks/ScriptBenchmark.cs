/*
 * Times three Lua loops of equal length, which call a bare callback, an exported static method and
 * an exported instance method. The bare loop is the divisor for the other two, so each ratio
 * includes the cost of the Lua loop on both sides. The globals must be set before `Loop` compiles
 * a chunk, because the chunk copies them into locals when it runs.
 */
using Corvid.Scripting;

namespace Corvid.Benchmarks;

/// <summary>What an exported call costs beyond the bare step from Lua into managed code.</summary>
public sealed class ScriptBenchmark : Benchmark
{
    private const int Calls = 100_000;

    public override void Run()
    {
        Engine.Start(Clock);
        using var state = new LuaState();
        BenchmarksExports.Catalog.Bind(state);
        state.SetGlobal("counter", new Counter());
        LuaStack stack = state.Stack;
        LuaCallbacks.Push(stack, Bare);
        stack.RawSet(LuaApi.Globals, "bare");

        Action bare = Loop(state, "bare(index, 1)");
        Action callStatic = Loop(state, "Counter.Sum(index, 1)");
        Action callMethod = Loop(state, "counter:Add(1)");
        double plain = MedianMilliseconds(bare);
        // Milliseconds times 1e6 are nanoseconds, so a median of 5 ms over 100,000 calls gives 50
        // ns.
        Report("bare_ns", plain * 1e6 / Calls);
        Report("static_ratio", MedianMilliseconds(callStatic) / plain);
        Report("method_ratio", MedianMilliseconds(callMethod) / plain);
        // The joined delegate runs both loops, hence twice `Calls`.
        Report("bytes_per_call", BytesPerCall(callStatic + callMethod, 10) / (2 * Calls));
    }

    private static int Bare(LuaStack stack)
    {
        stack.Push(stack.ToNumber(1) + stack.ToNumber(2));
        // The number of results left on the stack for Lua.
        return 1;
    }

    private static Action Loop(LuaState state, string call)
    {
        // The locals spare the timed loop a global lookup on each call.
        string source =
            $"local bare, Counter, counter = bare, Counter, counter; return function() for index = 1, {Calls} do {call} end end";
        return (state.DoString<LuaFunction>(source) ?? throw new InvalidOperationException(source)).Call;
    }

    internal sealed class Counter
    {
        private int _total;

        public static int Sum(int first, int second) => first + second;

        public int Add(int amount) => _total += amount;
    }
}

[ScriptExport(typeof(ScriptBenchmark.Counter)), Members("Sum Add")]
internal static partial class CounterExport;
