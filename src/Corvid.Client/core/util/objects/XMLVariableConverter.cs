/// <summary>A name that older templates refer to; it converts nothing.</summary>
public sealed class XMLVariableConverter;
