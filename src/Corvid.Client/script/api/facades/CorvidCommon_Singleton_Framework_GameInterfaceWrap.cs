using CorvidCommon;
using Framework;

[ScriptExport(typeof(Singleton<GameInterface>), "CorvidCommon"), Members("Release")]
internal static partial class CorvidCommon_Singleton_Framework_GameInterfaceWrap
{
    // To scripts it is a function.
    public static GameInterface Instance() => GameInterface.Instance;
}
