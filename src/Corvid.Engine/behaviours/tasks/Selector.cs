namespace CorvidEngine.Behaviours;

/// <summary>Tries its children in turn, and succeeds with the first that succeeds.</summary>
public sealed class Selector() : OrderedTask(TreeStatus.Failure);
