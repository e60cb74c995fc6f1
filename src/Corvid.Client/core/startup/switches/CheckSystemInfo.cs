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

    protected override void OnFirstFrame()
    {
        GamePath.Init();
        VersionConfig_SetStringByKey(
            "SystemInfo",
            $"设备模型:{SystemFacts.DeviceModel},设备名称:{SystemFacts.DeviceName},设备类型:{Device.Kind},显存:{SystemFacts.GraphicsMemoryMegabytes},内存:{SystemFacts.SystemMemoryMegabytes}"
        );
    }
}
