using CorvidEngine.Devices;

namespace Helpers;

/// <summary>The answers of a machine that is no Android phone: its free memory as the system tells it, and 0, for "not known", for the rest.</summary>
public sealed class PhoneNativeHelperDefault : IPhoneNative
{
    public long GetROMTotalSpace() => 0;

    public long GetROMFreeSpace() => 0;

    public long GetRAMTotalSpace() => 0;

    public long GetRAMFreeSpace() => SystemFacts.FreeMemoryBytes;

    public string GetIMEI() => "";
}
