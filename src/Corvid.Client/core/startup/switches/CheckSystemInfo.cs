using Common;
using CorvidEngine.Devices;

/// <summary>Records a description of the device in the version store.</summary>
public sealed class CheckSystemInfo : Behaviour
{
    /// <summary>Does nothing for an empty key or value.</summary>
    public static void VersionConfig_SetStringByKey(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            AppDataModel.StoreVersionRecord(key, value);
    }

    // A folder that cannot be written, or that another running client uses, is told to the player by the start-up,
    // which checks it first thing.
    protected override void OnFirstFrame()
    {
        if (!DataFolderLock.Claim(Application.WritablePath))
            return;

        GamePath.Init();
        try
        {
            VersionConfig_SetStringByKey(
                "SystemInfo",
                $"设备模型:{SystemFacts.DeviceModel},设备名称:{SystemFacts.DeviceName},设备类型:{Device.Kind},显存:{SystemFacts.GraphicsMemoryMegabytes},内存:{SystemFacts.SystemMemoryMegabytes}"
            );
        }
        catch (Exception error) when (WritableFolder.IsWriteFault(error))
        {
            EngineLog.Warning($"The device's description is not stored: {error.Message}");
        }
    }
}
