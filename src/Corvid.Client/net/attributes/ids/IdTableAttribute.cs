namespace NetWorkUnit;

/// <summary>Marks an id table <c>x_source</c>. Each of its fields, inherited ones too, becomes a static property of <c>x_def</c>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class IdTableAttribute : Attribute;
