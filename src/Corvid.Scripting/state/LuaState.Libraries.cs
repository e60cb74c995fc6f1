namespace Corvid.Scripting;

public sealed partial class LuaState
{
    private const string BaseModule = "luabase";

    /// <summary>Opens the module <c>pb</c>, for Protocol Buffers.</summary>
    public void OpenProtobuf() => OpenModule("pb", new ProtobufLibrary().Register);

    /// <summary>Opens the module <c>struct</c>, which packs values into byte strings.</summary>
    public void OpenStruct() => OpenModule("struct", StructLibrary.Register);

    public void OpenLpeg() => OpenNative("lpeg", "lpeg");

    /// <summary>Makes "socket.core" and "mime.core" ready to be required.</summary>
    public void OpenSocket()
    {
        PreloadNative("socket.core", "socket.core");
        PreloadNative("mime.core", "mime.core");
    }

    public void OpenJson()
    {
        OpenNative("cjson", "cjson");
        OpenNative("cjson.safe", "cjson");
    }

    /// <summary>Loads the remote debugger's module from <see cref="LuaConst.zbsDir"/>; false when it is not there.</summary>
    public bool OpenDebugger()
    {
        string path = Path.Combine(LuaConst.zbsDir, "mobdebug.lua");
        if (!File.Exists(path))
        {
            EngineLog.Warning($"The script debugger was not found at {path}");
            return false;
        }

        OpenSocket();
        LuaFileLoader.Instance.AddSearchFolder(Path.GetFullPath(LuaConst.zbsDir));
        RunAsModule("mobdebug", File.ReadAllBytes(path), "@" + path);
        return true;
    }

    /// <summary>Runs the base module, which scripts need before anything else: the game's own copy, else the built-in one.</summary>
    public void Start()
    {
        ScriptingExports.Catalog.Bind(this);
        RunAsModule(BaseModule, ReadGameBaseModule() ?? BuiltInSource(BaseModule), "@" + BaseModule);
    }

    private static int LogError(LuaStack stack)
    {
        EngineLog.ScriptError(LogKind.Error, LuaFileLoader.Instance.WithSource(stack.Describe(1)));
        return 0;
    }

    private static byte[]? ReadGameBaseModule()
    {
        if (!LuaConst.loadFromBundle)
            return LuaConst.luaBaseDir is { } folder
                ? LuaFileLoader.Instance.ReadFile(Path.Combine(folder, BaseModule))
                : null;

        try
        {
            return LuaFileLoader.Instance.ReadFile($"{BaseModule}/{BaseModule}");
        }
        catch (Exception)
        {
            // The package source has no other way to say that an asset is missing.
            return null;
        }
    }

    private void RunAsModule(string name, byte[] source, string chunkName)
    {
        using LuaCall call = BeginRuntimeCall("runAsModule");
        call.Stack.Load(source, chunkName);
        call.Push(name).Run();
    }

    private void OpenModule(string name, Action<LuaState> register)
    {
        InModule(name, register);
        using LuaCall call = BeginRuntimeCall("markLoaded");
        call.Push(name).Run();
    }

    private void OpenNative(string name, string library)
    {
        PreloadNative(name, library);
        Require(name);
    }

    private void PreloadNative(string name, string library)
    {
        using LuaCall call = BeginRuntimeCall("preloadNative");
        call.Push(name).Push(library).Run();
    }
}
