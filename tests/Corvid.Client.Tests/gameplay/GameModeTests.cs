/*
 * Drives GameModeManager through application states, mode changes, pausing, low memory and logout,
 * and checks who is told of each and in what order. Controls, listeners, message handlers and Lua
 * callbacks write short strings to a list, which is compared whole, so an added, lost or moved
 * notification fails the test. Failures raised on purpose are expected in the log and must not
 * reach the test as exceptions. The nested Control and Listener classes are the recorders, and
 * Listener can also be made to throw.
 */
using CorvidCommon;
using GameCore;
using GameState;
using NetWorkUnit;
using static ApplicationStateController;

namespace Corvid.Client.Tests;

public sealed class GameModeTests : ClientTest
{
    private readonly List<string> _heard = [];

    public GameModeTests() => UseSample();

    private static GameModeManager Manager => GameModeManager.Instance;

    [Fact]
    public void ControlsStartInOrderAndQuitInReverseAfterTheScriptsWhateverFails()
    {
        MsgDispatcher.AddEventListener(1000, _ => _heard.Add("scripts quit"));
        // The quit callback sends message 1000 before it raises its error, so the list shows when
        // the scripts quit, and the error shows that the controls still quit afterwards.
        Run(
            "LuaApplication = { onQuitApplication = function() CS.MessageInterface.SendMessage(1000) error('broken quit') end }"
        );
        Manager.StartLuaApplication();
        // Control b is registered from inside the start of a and must still be started, after a.
        Manager.RegisterControl(new Control("a", _heard, () => Manager.RegisterControl(new Control("b", _heard))));
        Manager.OnApplicationLoading();
        ChangeState(eApplicationState.eGame);
        // Going from eGame to eQuiting calls LeaveGameState in the order of registration, then the
        // scripts, then QuitApplication in reverse order, so b, registered last, quits first.
        ChangeState(eApplicationState.eQuiting);

        Log.Expect("broken quit");
        Assert.Equal(["a starts", "b starts", "a leaves", "b leaves", "scripts quit", "b quits", "a quits"], _heard);
    }

    [Fact]
    public void AModeIsEnteredOnceAndLeftForAnUnknownName()
    {
        // A null argument prints as nothing, so "enter " and "leave " are events whose first
        // argument is null or prints as empty.
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_LEAVE_MODE, arguments =>
            _heard.Add($"leave {arguments?[0]}")
        );
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_ENTER_MODE, arguments =>
            _heard.Add($"enter {arguments?[0]}")
        );
        Manager.OnApplicationLoading();
        Manager.ChangeMode("home");
        Manager.ChangeMode("arpg");
        // Repeating the current mode must raise no event: the list compared below holds a single
        // enter for both "arpg" calls.
        Manager.ChangeMode("arpg");
        Assert.True(ARPGMode.Instance.IsAlive());

        Manager.ChangeMode("home");
        Assert.Null(ARPGMode.Instance);
        Assert.Equal(["leave #GameModeManager", "enter ", "leave "], _heard);
    }

    [Fact]
    public void AListenerThatFailsKeepsNoOtherFromTheModeChangeOrTheEndOfTheLoad()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_ENTER_MODE, _ => _heard.Add("mode entered"));
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_LOADSCENE_FINISH, _ => _heard.Add("load finished"));
        Manager.OnApplicationLoading();
        foreach (string name in new[] { "broken", "sound" })
        {
            // One object listens for both scene loads and mode changes. "broken" is added first,
            // so it throws before "sound" has had its turn.
            var listener = new Listener(name, _heard);
            Manager.AddSceneMapListener(listener);
            Manager.AddOnGameModeChangedListener(listener);
        }

        Manager.ChangeMode("arpg");
        Manager.OnSceneLoadFinish();

        // Registered listeners hear of each change before the message event goes out, and the
        // throw of "broken" stops neither "sound" nor the event.
        Assert.Equal(
            ["broken mode", "sound mode", "mode entered", "broken load", "sound load", "load finished"],
            _heard
        );
        Log.Expect("broken mode");
        Log.Expect("broken load");
    }

    [Fact]
    public void PauseAndResumeReachTheScriptsAndTheResumeLogsTheSleep()
    {
        // In Lua, select('#', ...) counts the arguments passed, nils included, so "pause0" shows
        // that the callback gets none, not even the table itself. onEvent is there so that a stray
        // event would show up in the joined text.
        Run(
            "heard = {} LuaApplication = { onAppStart = function() heard[#heard + 1] = 'start' end,"
                + " onAppPause = function(...) heard[#heard + 1] = 'pause' .. select('#', ...) end,"
                + " onAppResume = function(...) heard[#heard + 1] = 'resume' .. select('#', ...) end,"
                + " onEvent = function() heard[#heard + 1] = 'event' end }"
        );
        Manager.StartLuaApplication();
        Application.SetPaused(true);
        Assert.True(Manager.IsApplicationPause);
        Application.SetPaused(false);

        Assert.False(Manager.IsApplicationPause);
        Assert.Matches(@"^Application Sleep \d+(\.\d+)?ms$", Log.Expect("Application Sleep").Text);
        Assert.Equal("start pause0 resume0", Show("table.concat(heard, ' ')"));
    }

    [Fact]
    public void ALowMemoryWarningCleansUpAndReportsTheFreeMemoryBeforeAndAfter()
    {
        Application.ReportLowMemory();
        LogEntry warning = Log.Expect("[LowMemory beforeClean: ");
        Assert.Matches(@"^\[LowMemory beforeClean: [\d.]+M, afterClean: [\d.]+M\]$", warning.Text);
    }

    [Fact]
    public void LoggingOutOfTheGameLeavesItAndAsksForTheLoginLevel()
    {
        var levels = new List<string>();
        MsgDispatcher.AddEventListener(GlobalEventType.LOAD_LEVEL, arguments => levels.Add($"{arguments?[0]}"));
        Manager.RegisterControl(new Control("a", _heard));
        Manager.OnApplicationLoading();
        Manager.ChangeMode("arpg");
        ChangeState(eApplicationState.eGame);
        ChangeState(eApplicationState.eLogin);

        Assert.Null(Manager.CurrentMode);
        Assert.Equal(["a starts", "a leaves"], _heard);
        // The level is not asked for within the state change itself but in a later step, hence the
        // empty list here and the stepping that follows.
        Assert.Empty(levels);
        StepUntil(() => levels.Count > 0);
        Assert.Equal(["Login"], levels);
    }

    [Fact]
    public void TheWaitForThePlayerTestsAtOnceThenEveryTenthOfASecondAndCallsBackOnce()
    {
        int calls = 0;
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr());
        // The attributes are already set, so the callback runs inside the call, without any frame
        // passing.
        Manager.WaitUntilRecvPlayerAvatarInit(() => calls++);
        Assert.Equal(1, calls);

        PlayerAvatarModel.Instance().SetAttribute(null);
        Manager.WaitUntilRecvPlayerAvatarInit(() => calls++);
        StepFrames(3);
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr());
        // Setting the attributes does not call back by itself; the waiting callback runs only at
        // its next check, which falls within the seven frames that follow.
        Assert.Equal(1, calls);
        StepFrames(7);
        Assert.Equal(2, calls);
        // Twelve more frames with the attributes still set add no call, which shows that the wait
        // ended after its first success.
        StepFrames(12);
        Assert.Equal(2, calls);

        Manager.ChangeMode("arpg");
        Manager.WaitUntilDataReady(() => calls++);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// Writes each call it gets to the shared list. onStart runs after the control's own entry is
    /// written, so whatever it causes is listed later.
    /// </summary>
    private sealed class Control(string name, List<string> heard, Action? onStart = null) : IGameStateListener
    {
        public void StartupApplication()
        {
            heard.Add(name + " starts");
            onStart?.Invoke();
        }

        public void LeaveGameState() => heard.Add(name + " leaves");

        public void QuitApplication() => heard.Add(name + " quits");
    }

    private sealed class Listener(string name, List<string> heard) : ISceneMapListener, IOnGameModeChangedListener
    {
        public void OnGameModeChanged(IGameMode? oldmode, IGameMode newmode) => Hear("mode");

        public void OnSceneLoadFinish() => Hear("load");

        /// <summary>
        /// Writes the entry before throwing, so a failing listener still shows in the order. The
        /// exception carries the same text, which the test then looks for in the log.
        /// </summary>
        private void Hear(string what)
        {
            heard.Add($"{name} {what}");
            if (name == "broken")
                throw new InvalidOperationException($"{name} {what}");
        }
    }
}
