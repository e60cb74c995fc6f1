namespace GameLogic;

/// <summary>A marker for data displays of a tool scene; it has no behaviour of its own.</summary>
public sealed class DataDisplayer : Behaviour;
