using Common;
using ConfigData;

namespace Lua;

/// <summary>
/// The script host, under "#ManagerRoot". It brings the one Lua state up over several frames, keeps it healthy and
/// closes it at quit. Everyone else reaches the state through <see cref="LuaHost.MainState"/>.
/// </summary>
public sealed partial class LuaManager : LuaHost
{
    // Only the scenes that are installed with the program have a number; those of packages are -1.
    private static readonly string[] s_installedScenes = ["Main", "FirstInstall", "Loading"];

    /// <summary>Whether a leaked stack is also dumped to the log.</summary>
    public static bool dumpStack = true;

    // Queued script references are released at this interval of scaled game time, in seconds.
    private readonly float m_LuaObjectIDRemoveInterval = 1f;
    private float m_LuaObjectIDRemoveTimePass;
    private readonly List<ILuaReference> m_luaObjectRef = [];
    private bool m_IsLuaStateReady;
    private bool _isClosed;

    /// <summary>Null before <see cref="Create"/>, and again once the component has been destroyed.</summary>
    public static LuaManager? Singleton
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>True from just before the entry module runs until the shutdown begins.</summary>
    public bool IsReady => m_IsLuaStateReady;

    /// <summary>Makes the host unless there is one, and returns it. It starts in its first frame.</summary>
    public static LuaManager Create(Transform? parent)
    {
        if (Singleton is { } existing)
            return existing;

        LuaConst.luaDir = LuaConst.luaResDir = GamePath.WritablePath + "lua";
        LuaConst.luaBaseDir = GamePath.WritablePath + "LuaBase";
        LuaConst.luaDataDir = GamePath.WritablePath + "data";
        LuaConst.LuaFileExtension = ".lua";
        LuaFileLoader.Instance.WritablePath = GamePath.WritablePath;
        LuaFileLoader.Instance.PackageReader = DataLoader.ReadData;
        LuaFileLoader.Instance.PackageSourceOf = DataLoader.ScriptSourceOf;

        var owner = new GameObject("LuaManager");
        owner.Transform.SetParent(parent);
        return Singleton = owner.AddComponent<LuaManager>();
    }

    public static void stackDump()
    {
        if (MainState is not { Stack: var stack })
            return;

        EngineLog.Error("---- lua stack ----");
        for (int index = 1; index <= stack.Top; index++)
            EngineLog.Error($"{index}: {stack.Describe(index)} ({stack.TypeNameAt(index)})");
        EngineLog.Error("---- end of lua stack ----");
    }

    /// <summary>A holder added after the host became ready is never attached, but is still released at shutdown.</summary>
    public void AddLuaReference(ILuaReference holder) => m_luaObjectRef.Add(holder);

    public void Require(string module) => OpenState.Require(module);

    /// <summary>Collects all script garbage, then releases the references that were queued.</summary>
    public void Collect()
    {
        State?.DoString("collectgarbage('collect')");
        State?.Collect();
    }

    public void DOApplicationQuit() => Destroy();

    public override void Destroy()
    {
        (m_IsLuaStateReady, _isClosed) = (false, true);
        StopWatchingStartup();
        StopRoutine(_startup);
        foreach (ILuaReference holder in m_luaObjectRef)
            Guard.Run(holder.DestroyLuaReference);
        GameFrame.IsLuaQuitted = true;
        base.Destroy();
    }

    protected override void OnFrame()
    {
        if (!m_IsLuaStateReady)
            return;

        ReturnDataProps();
        m_LuaObjectIDRemoveTimePass += Time.Delta;
        if (m_LuaObjectIDRemoveTimePass >= m_LuaObjectIDRemoveInterval)
        {
            m_LuaObjectIDRemoveTimePass = 0;
            OpenState.Collect();
        }
    }

    protected override void OnLateFrame()
    {
        if (!m_IsLuaStateReady)
            return;

        if (LuaConst.enableStepCollect)
            OpenState.StepCollect();

        LuaStack stack = OpenState.Stack;
        if (stack.Top != 0)
            ClearLeakedSlots(stack);
    }

    protected override int BuildIndexOf(Scene scene) => Array.IndexOf(s_installedScenes, scene.Name);

    private static void ClearLeakedSlots(LuaStack stack)
    {
        EngineLog.Error($"lua stack top error {stack.Top}");
        if (dumpStack)
            stackDump();
        stack.Top = 0;
    }
}
