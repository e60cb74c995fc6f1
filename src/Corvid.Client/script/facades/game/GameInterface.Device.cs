/*
 * Offers static calls for device facts, locally stored data, and rendering and profiling switches.
 * Stored values go through the LocalPersistence singleton: the setters change them there, and
 * SaveLocalData or SetSystemSettingData then calls SaveData. The system settings are one object
 * under one key, which is read back before its graphics options are applied.
 */
using CorvidEngine.Devices;
using CustomShaders;
using LocalPersistences;
using Rendering;
using UpdateSystem;

namespace Framework;

// The device, the stored settings and the diagnostics.
public sealed partial class GameInterface
{
    /// <summary>
    /// Callers get the bare number of the enum member, so renumbering that enum changes what they
    /// see.
    /// </summary>
    public static int GetCurrentInternetReachability() => (int)Device.Reachability;

    public static string GetDeviceName() => StringToLower(SystemFacts.DeviceModel);

    public static string GetDeviceModel() => SystemFacts.DeviceModel;

    public static string GetDeviceUniqueIdentifier() => SystemFacts.UniqueId;

    public static string GetOperatingSystem() => SystemFacts.OperatingSystem;

    public static int GetSystemMemorySize() => SystemFacts.SystemMemoryMegabytes;

    public static int GetProcessorFrequency() => SystemFacts.ProcessorFrequency;

    public static float GetBatteryInfo() => SystemFacts.BatteryLevel;

    /// <summary>
    /// Invariant casing gives the same result under every culture: "I" becomes "i" even where the
    /// device's language would choose another letter. A null text throws.
    /// </summary>
    public static string StringToLower(string text) => text.ToLowerInvariant();

    /// <summary>
    /// Gives null, not an exception, when the stored object is missing or of another type.
    /// </summary>
    public static SystemSettingData? GetSystemSettingData() =>
        LocalPersistence.Instance().GetDBData(LocalPersistence.keySystemSettingData) as SystemSettingData;

    /// <summary>Saves the settings and applies their graphics quality.</summary>
    public static void SetSystemSettingData(SystemSettingData data)
    {
        LocalPersistence.Instance().SetDBData(LocalPersistence.keySystemSettingData, data);
        LocalPersistence.Instance().SaveData();
        // The options are set up from what the store hands back, not from the argument, so the new
        // data must be stored first.
        OptionInterface.InitFromSystemSetting(GetSystemSettingData());
        OptionInterface.RefreshShadows();
    }

    /// <summary>
    /// Makes no SaveData call itself; after one or more changes, callers use SaveLocalData for
    /// that.
    /// </summary>
    public static void SetStringData(string key, string value) => LocalPersistence.Instance().SetString(key, value);

    public static string GetStringData(string key, string defaultValue) =>
        LocalPersistence.Instance().GetString(key, defaultValue);

    public static void SetIntData(string key, int value) => LocalPersistence.Instance().SetInt(key, value);

    public static int GetIntData(string key, int defaultValue) => LocalPersistence.Instance().GetInt(key, defaultValue);

    public static void SaveLocalData() => LocalPersistence.Instance().SaveData();

    /// <summary>Whole seconds since the start of 2010 at UTC+8.</summary>
    public static uint UnixShortTimestamp() => Helpers.UnixHelper.UnixShortTimestamp();

    public static double UnixTimestamp() => Helpers.UnixHelper.UnixTimestamp();

    public static void WarmupAllShaders() => ShaderManager.WarmUpAll();

    // The model scene of the windows shows itself; these two are kept for the callers that still name them.
    public static void UIActorScene_Show(int type, int modelID) { }

    public static void UIActorScene_Hide() { }

    public static void DelayQuitGame(float seconds) => GameState.GameModeManager.Instance.DelayQuitApp(seconds);

    public static void EnableUpdateDefineErrorLog(bool value) => UpdateDefines.logErrorEnable = value;

    public static void SetGlobalLOD(int level) => RendererLODManager.Instance().SetGlobalLOD(level);

    public static void SetGlobalLODDefaultValue(int level) =>
        RendererLODManager.Instance().SetGlobalLODDefaultValue(level);

    public static void Profiler_Enable(bool value)
    {
        // Setting the value it already has does not touch the profiler.
        if (CorvidEngine.Profiler.Enabled != value)
            CorvidEngine.Profiler.Enabled = value;
    }

    public static void ProfilerSample_Init(bool enableSample, bool enableFormat) =>
        (ProfilerSample.EnableProfilerSample, ProfilerSample.EnableFormatStringOutput) = (enableSample, enableFormat);
}
