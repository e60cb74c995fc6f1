using CorvidCommon;
using Framework;

[ScriptExport(typeof(Singleton<GameInterface>), "CorvidCommon"), Members("Instance Release")]
internal static partial class CorvidCommon_Singleton_Framework_GameInterfaceWrap;
