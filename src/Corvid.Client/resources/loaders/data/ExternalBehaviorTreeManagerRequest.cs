namespace Loaders;

/// <summary>Waits until the behaviour trees are loaded.</summary>
public sealed class ExternalBehaviorTreeManagerRequest() : PolledWait(ExternalBehaviorTreeManager.IsLoadedFinish)
{
    /// <summary>For the caller to set; the wait itself reports no progress.</summary>
    public ProgressCallback? onProgress;
}
