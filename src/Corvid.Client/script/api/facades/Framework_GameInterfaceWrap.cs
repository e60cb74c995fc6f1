[ScriptExport(typeof(Framework.GameInterface), "CS"), Members("StartTimeoutCheck")]
internal static partial class Framework_GameInterfaceWrap;
