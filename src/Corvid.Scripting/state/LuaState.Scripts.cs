using System.Text;

namespace Corvid.Scripting;

public sealed partial class LuaState
{
    /// <summary>Runs script text.</summary>
    public void DoString(string source, string chunkName = "=script")
    {
        using LuaCall call = BeginChunk(Encoding.UTF8.GetBytes(source), chunkName);
        call.Run();
    }

    /// <summary>Runs script text and reads the first value that it returns.</summary>
    public T? DoString<T>(string source, string chunkName = "=script")
    {
        using LuaCall call = BeginChunk(Encoding.UTF8.GetBytes(source), chunkName);
        return call.Run().Result<T>();
    }

    /// <summary>Loads and runs a module unless it has been loaded before.</summary>
    public void Require(string module)
    {
        using LuaCall call = BeginRuntimeCall("require");
        call.Push(module).Run();
    }

    /// <summary>The value at a dotted path from the global table; nil when any step is missing.</summary>
    public T? GetGlobal<T>(string path)
    {
        using LuaCall call = BeginRuntimeCall("lookUp");
        return call.Push(path).Run().Result<T>();
    }

    /// <summary>
    /// What the class or static library at a dotted path holds itself, by name: "function", "table" or "value", or for a
    /// variable "get", "set" or "getset". Null when the path holds neither. Its base is the nearest that has a table.
    /// </summary>
    public IReadOnlyDictionary<string, string>? DescribeClass(string path, out string? basePath)
    {
        using LuaCall call = BeginRuntimeCall("describe");
        call.Push(path).Run();
        basePath = call.Result<string>(1);
        return call.Result<string>() is { } words
            ? words
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => word.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1])
            : null;
    }

    public void SetGlobal<T>(string name, T value)
    {
        using LuaCall call = BeginRuntimeCall("set");
        call.Stack.PushCopy(LuaApi.Globals);
        call.Push(name).Push(value).Run();
    }

    /// <summary>The function at a dotted path, which the caller then owns, or null.</summary>
    public LuaFunction? GetFunction(string path, bool logMissing = true) =>
        Find<LuaFunction>("function", path, logMissing);

    /// <summary>The table at a dotted path, which the caller then owns, or null.</summary>
    public LuaTable? GetTable(string path, bool logMissing = true) => Find<LuaTable>("table", path, logMissing);

    public LuaTable NewTable()
    {
        LuaStack stack = Stack;
        stack.NewTable();
        var table = (LuaTable)Handles.Hold(stack, -1, LuaType.Table);
        stack.Pop();
        return table;
    }

    private T? Find<T>(string kind, string path, bool logMissing)
        where T : LuaHandle
    {
        T? found = GetGlobal<T>(path);
        if (found is null && logMissing)
            EngineLog.Warning($"Lua {kind} {path} does not exist");
        return found;
    }

    private LuaCall BeginChunk(ReadOnlySpan<byte> source, string chunkName)
    {
        var call = new LuaCall(this);
        try
        {
            call.Stack.Load(source, chunkName);
            return call;
        }
        catch
        {
            call.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Keeps of LuaJIT's own search path for C modules only the folders that the system's packages install into. Its
    /// relative entries, "./?.so" first of all, would run as the player any library left in the folder that the game
    /// was started from, such as a downloads folder, and /usr/local holds nothing that the game installs.
    /// </summary>
    private static string SystemLibraryPath(string defaultPath) =>
        string.Join(
            ';',
            defaultPath
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Where(entry => entry.StartsWith('/') && !entry.StartsWith("/usr/local/", StringComparison.Ordinal))
        );

    private void InstallLoader()
    {
        LuaFileLoader loader = LuaFileLoader.Instance;
        using LuaTable package = GetTable("package") ?? throw new LuaException("the package library is missing");
        package.Set("path", loader.AdoptSearchPath(package.Get<string>("path") ?? ""));
        package.Set("cpath", SystemLibraryPath(package.Get<string>("cpath") ?? ""));

        using LuaCall call = BeginRuntimeCall("installLoader");
        call.Stack.PushFunction(loader.Search);
        call.Stack.PushFunction(loader.LoadFile);
        call.Push(LuaConst.loadFromBundle);
        call.Stack.PushFunction(loader.WithSource);
        call.Run();
    }
}
