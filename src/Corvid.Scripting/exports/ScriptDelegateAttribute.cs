namespace Corvid.Scripting;

/// <summary>
/// Bridges a delegate type and gives scripts its constructor, under the type's own dotted name. The wrapper class is
/// generated inside the static partial class that bears this.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ScriptDelegateAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;

    /// <summary>The module of the constructor, when that is not the type's namespace and enclosing types.</summary>
    public string? Module { get; set; }

    /// <summary>The constructor's name, when scripts know it by another than the one made from the type.</summary>
    public string? Name { get; set; }

    /// <summary>The frame of the start-up in which the constructor is registered.</summary>
    public int Step { get; set; } = 2;
}
