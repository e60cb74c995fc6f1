/*
 * Takes the script host through its life: start-up spread over frames, the entry script's Main,
 * the work done in each step, and the quit that closes the Lua state. Tests that need their own
 * entry script write it with WriteModule before the host starts, because it is loaded while frames
 * pass. Results come back from Lua globals through Eval, from the log through Log.Expect, or from
 * the notes that Holder writes.
 */
using Common;
using Corvid.Scripting;
using Lua;

namespace Corvid.Client.Tests;

/// <summary>
/// As a scene source it claims any name and builds an empty scene, so scene loads need no assets.
/// </summary>
public class HostTests : ScriptTest, ISceneSource
{
    private readonly List<string> _notes = [];

    public bool Contains(string name) => true;

    public IReadOnlyList<GameObject> Build(string name) => [];

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 6)]
    public void StartUpIsSpreadOverFramesAndAttachesHoldersBeforeMain(bool withPump, int frames)
    {
        LuaConst.enableLuaLooper = withPump;
        AppDataModel.SetString("entry", "lua.boot");
        // The assert fails the load unless a holder has already set the global, which fixes the
        // order: attach first, then load the entry, then run Main.
        WriteModule(
            "lua.boot",
            "assert(attached) function OnLevelWasLoaded() end function Main() started = CorvidEngine.Time.frameCount end"
        );
        LuaManager host = LuaManager.Create(null);
        // The holder must be added between Create and the first frames to be attached at start-up.
        // The one added after start-up is never noted as attached, yet it is released on quit,
        // after the earlier one.
        host.AddLuaReference(new Holder("early", _notes));
        int before = Time.FrameCount;

        Assert.Same(host, StartHost());
        host.AddLuaReference(new Holder("late", _notes));
        Assert.Equal(frames, Eval<int>("started") - before);

        host.DOApplicationQuit();
        Assert.Equal(["early attached", "early released", "late released"], _notes);
    }

    [Fact]
    public void AnEntryThatFailsIsLoggedAndLeavesTheHostRunning()
    {
        WriteModule("main", "function OnLevelWasLoaded() end\nfunction Main() error('no start') end");
        LuaManager host = LuaManager.Create(null);
        StepFrames(12);

        // The log has the script's own words and stack, not the program's; the box has the first line of them.
        LogEntry logged = Log.Expect("main.lua:2: no start");
        Assert.Equal((LogKind.Exception, "", true), (logged.Kind, logged.Stack, logged.IsScriptError));
        Assert.Contains("\nstack traceback:", logged.Text);
        Assert.DoesNotContain("LuaException", logged.Text);
        string box = Log.Expect("游戏脚本出错").Text;
        Assert.Equal(string.Format(LuaManager.StartupScriptErrorText, logged.Text.Split('\n')[0]), box);
        Assert.Equal((true, 2), (host.IsReady, Eval<int>("1 + 1")));
    }

    [Fact]
    public void AScriptErrorLoggedUnderAListenersNameStillStopsTheStartUpInWords()
    {
        StartHost();
        Run("CS.MessageInterface.AddEventListener(1000, function() error('no listener') end)");
        GameCore.MsgDispatcher.SendMessage(1000);
        Step();

        // The log leads with the script's place and message, then names the listener; the program's own stack is not
        // in it. The box names only the script's place and message.
        LogEntry logged = Log.Expect("no listener");
        Assert.Matches(
            @"^script:1: no listener\nscript function #\d+ \(\w+\) was skipped\.\nstack traceback:",
            logged.Text
        );
        Assert.Equal("", logged.Stack);
        Assert.Equal(
            "游戏脚本出错，无法继续启动：\r\nscript:1: no listener\r\n请重新启动游戏；若仍出错，请卸载后重新安装。",
            Log.Expect("游戏脚本出错").Text
        );
    }

    [Fact]
    public void ShutdownFinishesEvenWhenTheScriptsFailInIt()
    {
        LuaManager host = StartHost();
        // The state is kept here because the host's own reference is null after the quit.
        LuaState state = State;
        Run("function OnApplicationQuit() EngineLog.Info('quitting') error('late') end");

        // The script's error reaches the caller only after the state is closed. The second quit
        // does nothing, so "quitting" is logged once.
        Assert.Contains("late", Assert.Throws<LuaException>(host.DOApplicationQuit).Message);
        host.DOApplicationQuit();
        Assert.Single(Log.Entries, entry => entry.Text == "quitting");
        Assert.Equal((true, true, null), (state.IsClosed, GameFrame.IsLuaQuitted, LuaHost.MainState));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void QuittingDuringStartUpEndsIt(int frames)
    {
        LuaManager host = LuaManager.Create(null);
        StepFrames(frames);
        host.DOApplicationQuit();
        // Twelve frames are more than start-up takes, so a start-up that went on after the quit
        // would show as ready here.
        StepFrames(12);
        Assert.Equal((false, null), (host.IsReady, host.State));
    }

    [Fact]
    public void ALeakedStackIsReportedOnceAndEmptied()
    {
        // One value is left on the stack on purpose; the report gives its index, text and type.
        State.Stack.Push("left behind");
        StepFrames(2);

        foreach (
            string line in new[]
            {
                "lua stack top error 1",
                "---- lua stack",
                "1: left behind (string)",
                "end of lua stack",
            }
        )
            Log.Expect(line);
        Assert.Equal(0, State.Stack.Top);
    }

    [Fact]
    public void QueuedReferencesAreReleasedAfterASecondOfGameTime()
    {
        LuaFunction? function = Eval<LuaFunction>("return function() end");
        // Removing the delegate only queues the function's release; the function stays live until
        // the wait is over.
        DelegateFactory.RemoveDelegate(DelegateFactory.CreateDelegate(typeof(Action), function), function);

        Time.Scale = 0;
        // Three seconds pass with the scale at 0 and do not count. After that 0.6 is short of the
        // one second needed, and 1.2 is past it.
        StepFrames(3, 1f);
        Time.Scale = 1;
        Step(0.6f);
        Assert.True(function?.IsLive);
        Step(0.6f);
        Assert.False(function?.IsLive);
    }

    [Fact]
    public void ScriptsHearOfScenesByNumber()
    {
        WriteModule(
            "main",
            "loaded = '' function Main() end function OnLevelWasLoaded(index) loaded = loaded .. index .. ' ' end"
        );
        StartHost();
        SceneManager.AddSource(this);
        SceneManager.Load("Loading");
        SceneManager.Load("Meadow");
        Step();
        // Loading is reported as 2, and Meadow, which has no number, as -1; both loads are heard
        // in the order they were made.
        Assert.Equal("2 -1 ", Eval<string>("loaded"));
    }

    [Fact]
    public void SceneObjectsCanCallGlobalFunctions()
    {
        var caller = new GameObject().AddComponent<CallLuaFunctionBehavior>();
        caller.functionName = "OnFlag";
        // OnFlag does not exist yet, so this call must pass without an error.
        caller.CallLuaFunction();

        Run("function OnFlag(...) got = select('#', ...) .. show(...) end");
        caller.CallLuaFunction(false);
        // The leading 1 is the argument count: false arrives as a real argument, not as nothing.
        Assert.Equal("1false", Eval<string>("got"));
    }

    private sealed class Holder(string name, List<string> notes) : ILuaReference
    {
        public void AttachLuaReference(LuaState state)
        {
            state.SetGlobal("attached", true);
            notes.Add(name + " attached");
        }

        public void DestroyLuaReference() => notes.Add(name + " released");
    }
}
