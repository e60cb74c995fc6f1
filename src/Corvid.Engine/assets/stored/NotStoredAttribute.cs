namespace CorvidEngine;

/// <summary>Marks a public field as run-time state, which files cannot set and copies do not take.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
