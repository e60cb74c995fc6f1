namespace ConfigData;

/// <summary>Marks a public field of a row or cell record that is not in the file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotColumnAttribute : Attribute;
