namespace CorvidEngine.Behaviours;

/// <summary>Runs its children in turn, and fails with the first that fails.</summary>
public sealed class Sequence() : OrderedTask(TreeStatus.Success);
