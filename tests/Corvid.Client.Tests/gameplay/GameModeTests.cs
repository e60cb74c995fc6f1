using CorvidCommon;
using GameCore;
using GameState;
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
        Run(
            "LuaApplication = { onQuitApplication = function() CS.MessageInterface.SendMessage(1000) error('broken quit') end }"
        );
        Manager.StartLuaApplication();
        Manager.RegisterControl(new Control("a", _heard, () => Manager.RegisterControl(new Control("b", _heard))));
        Manager.OnApplicationLoading();
        ChangeState(eApplicationState.eGame);
        ChangeState(eApplicationState.eQuiting);

        Log.Expect("broken quit");
        Assert.Equal(["a starts", "b starts", "a leaves", "b leaves", "scripts quit", "b quits", "a quits"], _heard);
    }

    [Fact]
    public void AModeIsEnteredOnceAndLeftForAnUnknownName()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_LEAVE_MODE, arguments =>
            _heard.Add($"leave {arguments?[0]}")
        );
        MsgDispatcher.AddEventListener(GlobalEventType.GSTATE_ENTER_MODE, arguments =>
            _heard.Add($"enter {arguments?[0]}")
        );
        Manager.OnApplicationLoading();
        Manager.ChangeMode("home");
        Manager.ChangeMode("arpg");
        Manager.ChangeMode("arpg");
        Assert.True(ARPGMode.Instance.IsAlive());

        Manager.ChangeMode("home");
        Assert.Null(ARPGMode.Instance);
        Assert.Equal(["leave #GameModeManager", "enter ", "leave "], _heard);
    }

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
}
