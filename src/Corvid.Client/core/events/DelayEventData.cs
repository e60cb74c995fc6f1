namespace GameCore;

/// <summary>An event that waits in a bus's queue.</summary>
public readonly record struct DelayEventData(int type, object?[]? paramlist);
