using Common;
using CorvidCommon;

namespace GameCore;

/// <summary>Holds the frame budget, and starts the logger.</summary>
public sealed class SystemManager : Singleton<SystemManager>
{
    /// <summary>A value of 0 or less is ignored.</summary>
    public float Fps
    {
        get;
        set => field = value > 0f ? value : field;
    } = 60f;

    /// <summary>The time of one frame in whole milliseconds.</summary>
    public int TimePreFrame => (int)(1000f / Fps);

    public bool Init()
    {
        string? logFile = AppDataModel.AppConfig_GetString("logFile", "");
        GameLogger.Init(
            string.IsNullOrEmpty(logFile) ? null : GamePath.LogPath + logFile,
            AppDataModel.AppConfig_GetInt("log", LoggerLevel.LOG)
        );
        return true;
    }
}
