using Corvid.Scripting;
using GameCore;

namespace Corvid.Client.Tests;

public class DelegateBridgeTests : ScriptTest
{
    [Fact]
    public void EveryDeclaredTypeHasAConstructorThatMakesThatType()
    {
        ScriptCatalog.Bridge[] declared = [.. ClientExports.Catalog.Bridges.Where(bridge => bridge.Module is not null)];
        Assert.Contains(declared, bridge =>
            bridge is { Module: "CorvidEngine.Events", Name: "Listener_int_long_long" }
        );
        foreach (ScriptCatalog.Bridge bridge in declared)
            Assert.IsType(bridge.Type, Eval<object>($"{bridge.Module}.{bridge.Name}(function() end)".TrimStart('.')));
    }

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
        listener([5, "abc", 2.5f, 9007199254740993L, ulong.MaxValue, uint.MaxValue, true, null]);
        Assert.Equal(
            "1 8 5 abc 2.5 9007199254740993 18446744073709551615 4294967295 true nil",
            Show("gotWhole, gotSpread")
        );

        // A function keeps the wrapper that was made for it first.
        Eval<MsgDispatcher.EventHandler>("GameCore.MsgDispatcher.EventHandler(spread) + whole")?.Invoke([1, 2]);
        Assert.Equal("1 2 1 2", Show("gotWhole, gotSpread"));

        Eval<MsgDispatcher.EventHandler>("listener - whole")?.Invoke(null);
        Assert.Equal("", Eval<string>("gotSpread"));
    }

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
        Assert.Equal(
            "Delegate System.Action<double,double,byte> not register",
            Assert
                .Throws<LuaException>(() => DelegateFactory.CreateDelegate(typeof(Action<double, double, byte>), null))
                .Message
        );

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
}
