namespace ConfigData;

/// <summary>Marks a partial class whose public fields, in order, make up one cell of a table.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CellRecordAttribute : Attribute;
