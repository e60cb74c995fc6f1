namespace Loaders;

/// <summary>Waits until the action trees are loaded.</summary>
public sealed class ActionDataSourceLoaderRequest() : PolledWait(ActionDataSourceLoader.IsLoadedFinish);
