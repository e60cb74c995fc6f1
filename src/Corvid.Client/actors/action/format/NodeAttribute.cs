namespace ActionSystem;

/// <summary>
/// Makes a class the node of a type code. Its public fields are its parameters, which files store in the order of
/// their declaration, those of the base class first: never reorder them.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NodeAttribute(ActionType code) : Attribute
{
    public ActionType Code { get; } = code;
}
