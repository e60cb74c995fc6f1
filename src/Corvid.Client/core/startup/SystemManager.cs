using Common;
using CorvidCommon;

namespace GameCore;

/// <summary>Holds the frame budget, and starts the logger.</summary>
public sealed class SystemManager : Singleton<SystemManager>
{
    private float _fps = 60f;
    private int _timePreFrame = 16;

    /// <summary>A value of 0 or less is ignored.</summary>
    public float Fps
    {
        get => _fps;
        set
        {
            if (value <= 0f)
                return;
            _fps = value;
            _timePreFrame = (int)(1000f / value);
        }
    }

    /// <summary>The time of one frame in whole milliseconds.</summary>
    public int TimePreFrame => _timePreFrame;

    /// <summary>Starts the tweening library and the logger.</summary>
    public bool Init()
    {
        // A failing tween is killed and logged as an error; nothing else of the tweens is written to the log.
        CorvidEngine.Tweening.Tweens.Init(useSafeMode: true, logErrors: true, tweens: 400, sequences: 100);
        string? logFile = AppDataModel.AppConfig_GetPathWithin("logFile", "", GamePath.LogPath);
        GameLogger.Init(
            string.IsNullOrEmpty(logFile) ? null : GamePath.LogPath + logFile,
            AppDataModel.AppConfig_GetInt("log", LoggerLevel.LOG)
        );
        return true;
    }
}
