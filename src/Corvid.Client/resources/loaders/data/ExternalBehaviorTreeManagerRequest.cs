namespace Loaders;

/// <summary>Waits until the behaviour trees are loaded.</summary>
public sealed class ExternalBehaviorTreeManagerRequest() : PolledWait(ExternalBehaviorTreeManager.IsLoadedFinish);
