[ScriptExport(typeof(InputFieldEx), Step = 1)]
internal static partial class InputFieldExWrap;
