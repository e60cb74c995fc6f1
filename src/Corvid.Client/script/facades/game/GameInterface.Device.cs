using CorvidEngine.Devices;
using LocalPersistences;
using Rendering;
using UpdateSystem;

namespace Framework;

// The device, the stored settings and the diagnostics.
public sealed partial class GameInterface
{
    public static int GetCurrentInternetReachability() => (int)Device.Reachability;

    public static string GetDeviceName() => StringToLower(SystemFacts.DeviceModel);

    public static string GetDeviceModel() => SystemFacts.DeviceModel;

    public static string GetDeviceUniqueIdentifier() => SystemFacts.UniqueId;

    public static string GetOperatingSystem() => SystemFacts.OperatingSystem;

    public static int GetSystemMemorySize() => SystemFacts.SystemMemoryMegabytes;

    public static int GetProcessorFrequency() => SystemFacts.ProcessorFrequency;

    public static float GetBatteryInfo() => SystemFacts.BatteryLevel;

    public static string StringToLower(string text) => text.ToLowerInvariant();

    public static SystemSettingData? GetSystemSettingData() =>
        LocalPersistence.Instance.GetDBData(LocalPersistence.keySystemSettingData) as SystemSettingData;

    /// <summary>Saves the settings and applies their graphics quality.</summary>
    public static void SetSystemSettingData(SystemSettingData data)
    {
        LocalPersistence.Instance.SetDBData(LocalPersistence.keySystemSettingData, data);
        LocalPersistence.Instance.SaveData();
        OptionInterface.InitFromSystemSetting(GetSystemSettingData());
        OptionInterface.RefreshShadows();
    }

    public static void DelayQuitGame(float seconds) => GameState.GameModeManager.Instance.DelayQuitApp(seconds);

    public static void EnableUpdateDefineErrorLog(bool value) => UpdateDefines.logErrorEnable = value;

    public static void SetGlobalLOD(int level) => RendererLODManager.Instance.SetGlobalLOD(level);

    public static void SetGlobalLODDefaultValue(int level) =>
        RendererLODManager.Instance.SetGlobalLODDefaultValue(level);

    public static void Profiler_Enable(bool value)
    {
        if (CorvidEngine.Profiler.Enabled != value)
            CorvidEngine.Profiler.Enabled = value;
    }

    public static void ProfilerSample_Init(bool enableSample, bool enableFormat) =>
        (ProfilerSample.EnableProfilerSample, ProfilerSample.EnableFormatStringOutput) = (enableSample, enableFormat);
}
