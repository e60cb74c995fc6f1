using Common;
using Corvid.Scripting;
using Lua;

namespace Corvid.Client.Tests;

/// <summary>
/// The base of tests that go through Lua. The real script host starts when a test first touches it, with all the
/// client's exports, and loads modules from loose files.
/// </summary>
public abstract class ScriptTest : EngineTest
{
    private const string Entry = """
        function Main() end
        function OnLevelWasLoaded() end
        function show(...)
            local texts = {}
            for index = 1, select('#', ...) do texts[index] = tostring((select(index, ...))) end
            return table.concat(texts, ' ')
        end
        """;

    protected ScriptTest()
    {
        GamePath.Init();
        (LuaConst.loadFromBundle, LuaConst.enableLuaLooper, LuaConst.enableStepCollect) = (false, false, true);
        WriteModule("main", Entry);
    }

    protected LuaState State => StartHost().State ?? throw new InvalidOperationException("The host has shut down.");

    protected LuaManager StartHost()
    {
        LuaManager host = LuaManager.Create(null);
        host.GameObject.KeepAcrossScenes();
        StepUntil(() => host.IsReady || GameFrame.IsLuaQuitted, secondsEach: 0);
        return host;
    }

    protected void WriteModule(string name, string source)
    {
        string path = $"{GamePath.WritablePath}{name.Replace('.', '/')}.lua";
        Folder.Write(Path.GetRelativePath(Folder.Root, path), source);
    }

    protected void Run(string code) => State.DoString(code);

    /// <summary>The value of an expression, or the one that a body returns.</summary>
    protected T? Eval<T>(string code) => State.DoString<T>(AsBody(code));

    /// <summary>The values of an expression list, or those that a body returns, as text with spaces between.</summary>
    protected string? Show(string code) => State.DoString<string>($"return show((function() {AsBody(code)} end)())");

    protected string ErrorOf(string code) => Assert.Throws<LuaException>(() => Run(code)).Message;

    /// <summary>Hands the scripts a value as a global, and returns it.</summary>
    protected T Give<T>(string name, T value)
    {
        State.SetGlobal(name, value);
        return value;
    }

    protected LuaTable Table(string code) => Assert.IsType<LuaTable>(Eval<LuaTable>(code));

    private static string AsBody(string code) =>
        code.StartsWith('{') || !code.Contains("return ") ? "return " + code : code;
}
