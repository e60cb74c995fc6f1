using CorvidCommon;
using Lua;
using UpdateSystem;

namespace Framework;

/// <summary>Passes download progress and performance changes on to a script table. A script's error is logged and goes no further.</summary>
public sealed class ScriptEventInterface : Singleton<ScriptEventInterface>, ILuaReference
{
    private LuaState? m_LuaState;
    private LuaFunctionTable? m_LuaFunctionTable;

    public enum LuaApplicationEvent
    {
        onDownloadGroupProgress,
        onDeviceEvent,
        onKeyPressEvent,
        onPerformanceLevelChange,
        Max,
    }

    static ScriptEventInterface() => Engine.Stopped += static () => s_IsLuaReady = false;

    /// <summary>Set once a table has been bound.</summary>
    public static bool s_IsLuaReady;

    public void AttachLuaReference(LuaState state) => m_LuaState = state;

    public void DestroyLuaReference()
    {
        m_LuaFunctionTable?.Dispose();
        (m_LuaFunctionTable, m_LuaState) = (null, null);
    }

    /// <summary>A table that is missing binds nothing, and so takes the place of the one bound before.</summary>
    public void SetTable(string name)
    {
        if (m_LuaState is null)
            return;

        m_LuaFunctionTable?.Dispose();
        m_LuaFunctionTable = null;
        if (m_LuaState.GetTable(name) is { } table)
        {
            m_LuaFunctionTable = new LuaFunctionTable(table, (int)LuaApplicationEvent.Max);
            m_LuaFunctionTable.SetMethods<LuaApplicationEvent>();
        }
        UpdateDefines.groupDownloadProgress = OnDownloadGroupProgress;
        PerformanceInterface.OnPerformanceLevelChange = OnPerformanceLevelChange;
        s_IsLuaReady = true;
    }

    // As a plain number: a 64-bit integer would reach the script as an object.
    public void OnDownloadGroupProgress(int groupId, long downloaded) =>
        Guard.Try(
            "the application script's onDownloadGroupProgress",
            (Table: m_LuaFunctionTable, groupId, downloaded),
            static x => x.Table?.Call((int)LuaApplicationEvent.onDownloadGroupProgress, x.groupId, (double)x.downloaded)
        );

    public void OnPerformanceLevelChange(float frameRate) =>
        Guard.Try(
            "the application script's onPerformanceLevelChange",
            (Table: m_LuaFunctionTable, frameRate),
            static x => x.Table?.Call((int)LuaApplicationEvent.onPerformanceLevelChange, x.frameRate)
        );
}
