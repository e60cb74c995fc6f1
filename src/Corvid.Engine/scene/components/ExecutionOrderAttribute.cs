namespace CorvidEngine;

/// <summary>Places a class's first-frame and per-frame hooks among those of other classes: lower runs earlier, and the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
