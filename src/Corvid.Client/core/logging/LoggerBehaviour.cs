namespace CorvidCommon;

/// <summary>Keeps <see cref="GameLogger.frameCount"/> current, for log lines written off the main thread.</summary>
public sealed class LoggerBehaviour : SingletonBehaviour<LoggerBehaviour>
{
    protected override void OnFrame() => GameLogger.frameCount = Time.FrameCount;
}
