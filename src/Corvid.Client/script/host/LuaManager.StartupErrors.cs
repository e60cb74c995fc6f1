using CorvidCommon;
using static ApplicationStateController;

namespace Lua;

public sealed partial class LuaManager
{
    /// <summary>What the player is told of a script error that stops the start-up; {0} names the module and the line.</summary>
    public const string StartupScriptErrorText =
        "游戏脚本出错，无法继续启动：\r\n{0}\r\n请重新启动游戏；若仍出错，请卸载后重新安装。";

    private bool _isWatchingStartup;

    // Until the player reaches the login, nothing of the game's own screens can show a script error, so it has a box.
    private void WatchStartup()
    {
        _isWatchingStartup = true;
        EngineLog.Received += OnStartupLog;
    }

    private void StopWatchingStartup()
    {
        if (_isWatchingStartup)
            EngineLog.Received -= OnStartupLog;
        _isWatchingStartup = false;
    }

    private void OnStartupLog(LogEntry entry)
    {
        if (CurrentState is eApplicationState.eLogin or eApplicationState.eGame || Application.IsQuitting)
        {
            StopWatchingStartup();
            return;
        }

        if (entry is not { Kind: LogKind.Exception, IsScriptError: true })
            return;

        // The first line holds the module, the line and the file; what was skipped and the script stack are for the log.
        string where = entry.Text.Split('\n')[0].Trim();
        GameLogger.ShowFatalBox(string.Format(StartupScriptErrorText, where));
    }
}
