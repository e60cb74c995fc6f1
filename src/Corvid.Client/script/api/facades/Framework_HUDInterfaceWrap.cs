[ScriptExport(typeof(Framework.HUDInterface), "CS"), Members("ChangeHUDOption")]
internal static partial class Framework_HUDInterfaceWrap;
