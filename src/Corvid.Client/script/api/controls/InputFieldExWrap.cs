[ScriptExport(typeof(InputFieldEx))]
internal static partial class InputFieldExWrap;
