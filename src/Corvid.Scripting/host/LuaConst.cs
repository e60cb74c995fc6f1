/// <summary>The switches and folders of the script host and its loader. The start-up sets them before the state is made.</summary>
public static class LuaConst
{
    public static string osDir = "Android";
    public static string luaDir = Application.ContentPath + "/Lua";
    public static string luaResDir = $"{Application.WritablePath}/{osDir}/Lua";
    public static string? luaDataDir;

    /// <summary>The folder of the binding runtime's own scripts. A base module found there replaces the built-in one.</summary>
    public static string? luaBaseDir;

    /// <summary>The folder of the remote debugger's scripts.</summary>
    public static string zbsDir = luaResDir + "/mobdebug/";

    public static string LuaFileExtension = ".lua";
    public static bool openLuaSocket = true;
    public static bool openLuaDebugger;

    /// <summary>Whether scripts come from the data packages; otherwise they are files under the writable path.</summary>
    public static bool loadFromBundle = true;

    public static bool enableLuaLooper;
    public static bool enableStepCollect;
}
