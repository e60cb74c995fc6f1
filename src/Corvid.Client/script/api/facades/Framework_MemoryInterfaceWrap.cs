[ScriptExport(typeof(Framework.MemoryInterface), "CS")]
internal static partial class Framework_MemoryInterfaceWrap;
