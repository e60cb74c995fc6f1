namespace CorvidEngine;

/// <summary>
/// Lets scenes and templates set a private field, and has copies take its value. Public fields need no mark. A field
/// named <c>_fillAmount</c> is written "FillAmount" in a file.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
