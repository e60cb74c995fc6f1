/*
 * Copies configuration settings into static members of the classes that act on them.
 * ApplyLogSwitches covers logging, debugging, download limits, redirect hosts and the release key,
 * while ApplyOverlaySwitches covers VisibleLogger. Both can write UpdateDefines.logWWWOnGUI, so
 * with the overlay enabled the method that runs last decides it.
 */
using Common;
using CorvidCommon;
using SceneMap;
using UpdateSystem;
using static AppDataModel;

public sealed partial class MainEntry
{
    private static void ApplyLogSwitches()
    {
        LuaConst.zbsDir = AppConfig_GetPathWithin("zbsDir", "", GamePath.WritablePath, isRelative: false) ?? "";
        // Needs zbsDir from the step above: an empty folder keeps the debugger off, whatever
        // openZbsDebugger says.
        LuaConst.openLuaDebugger = LuaConst.zbsDir.Length > 0 && AppConfig_GetBool("openZbsDebugger", false);
        LuaConst.enableStepCollect = AppConfig_GetBool("luaConst.enableStepCollect", true);
        UpdateDefines.useAltHTTP = AppConfig_GetBool("updateManager.useAltHTTP", false);
        UpdateDefines.logWWW = AppConfig_GetBool("updateManager.logWWW", true);
        WWWLoader.Log = AppConfig_GetBool("updateManager.WWWLoader.Log", false);
        UpdateDefines.IsSaveAsJson = AppConfig_GetBool("updateManager.isSaveAsJson", false);
        UpdateDefines.UpdateLog = AppConfig_GetBool("updateManager.updateLog", false);
        UpdateDefines.UpdateLogFile = AppConfig_GetBool("updateManager.updateLogFile", false);
        UpdateDefines.logWWWOnGUI = AppConfig_GetBool("updateManager.logWWWOnGUI", false);
        // Separate from UrlRequest.IdleSeconds below, which has its own key and a default of 30.
        UpdateDefines.DownloadIdleTimeout = AppConfig_GetFloat("updateManager.idleTimeout", 15f);
        UpdateDefines.LeastBytesPerWindow = AppConfig_GetInt(
            "updateManager.leastBytesIn30s",
            UpdateDefines.DefaultLeastBytesPerWindow
        );
        // The same key as ReleaseSignature.PublicKeySetting, named here as every setting that is read is.
        ReleaseSignature.Trust(AppConfig_GetInstalled("update.publicKey"));
        // One setting feeds both flags, so the logger and the UI manager agree on toasts.
        GameLogger.supportToastLog = Lua.UIManager.supportToastLog = AppConfig_GetBool("supportToastLog", false);
        ReleaseAssetController.supportToastLog = AppConfig_GetBool("supportToastLog.releaseAsset", false);
        MapLoader.EnableLog = AppConfig_GetBool("MapLoader.enableLog", false);
        WWWRequest.enableLog = AppConfig_GetBool("WWWRequest.enableLog", false);
        UrlRequest.IdleSeconds = AppConfig_GetFloat("WWWRequest.idleTimeout", 30f);
        // The default of 1200 seconds is 20 minutes, against 30 seconds for idling.
        UrlRequest.LongestSeconds = AppConfig_GetFloat("WWWRequest.timeout", 1200f);
        // Entries are trimmed and blank ones dropped, so "a, ,b" gives two hosts, and a missing
        // setting gives an empty array.
        UrlRequest.RedirectHosts = (AppConfig_GetString("WWWRequest.redirectHosts", "") ?? "").Split(
            ',',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
    }

    private static void ApplyOverlaySwitches()
    {
        VisibleLogger.enableLog = AppConfig_GetBool("visibleLog.enable", false);
        // When off, an existing instance is disabled and the early return leaves logWWWOnGUI and
        // the other VisibleLogger flags as they were.
        if (!VisibleLogger.enableLog)
        {
            VisibleLogger.Instance.OrNull()?.Enabled = false;
            return;
        }

        if (AppConfig_GetBool("visibleLog.log", false))
            GameLogger.RegisterLogCallBack(VisibleLogger.OnLogMessageReceived);
        VisibleLogger.logEffect = AppConfig_GetBool("visibleLog.effect", false);
        VisibleLogger.logEntity = AppConfig_GetBool("visibleLog.entity", false);
        // Replaces a value taken from updateManager.logWWWOnGUI, even turning it off when
        // visibleLog.www is missing.
        UpdateDefines.logWWWOnGUI = VisibleLogger.logWWW = AppConfig_GetBool("visibleLog.www", false);
    }
}
