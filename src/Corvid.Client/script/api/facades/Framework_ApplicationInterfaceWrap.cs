[ScriptExport(typeof(Framework.ApplicationInterface), "CS"), Members("SetEventHandleTable")]
internal static partial class Framework_ApplicationInterfaceWrap;
