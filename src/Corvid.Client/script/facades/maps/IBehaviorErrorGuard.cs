namespace CorvidCommon;

/// <summary>A camera component that the scripts may set up, unless it has found that it cannot work on this device.</summary>
public interface IBehaviorErrorGuard
{
    bool hasError { get; }
}
