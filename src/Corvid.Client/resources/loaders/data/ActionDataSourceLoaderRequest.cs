namespace Loaders;

/// <summary>Waits until the action trees are loaded.</summary>
public sealed class ActionDataSourceLoaderRequest() : PolledWait(ActionDataSourceLoader.IsLoadedFinish)
{
    /// <summary>For the caller to set; the wait itself reports no progress.</summary>
    public ProgressCallback? onProgress;
}
