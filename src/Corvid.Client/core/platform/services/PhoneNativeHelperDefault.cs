namespace Helpers;

/// <summary>The answers of a machine that is no Android phone: 0 stands for "not known".</summary>
public sealed class PhoneNativeHelperDefault : IPhoneNative
{
    public long GetROMTotalSpace() => 0;

    public long GetROMFreeSpace() => 0;

    public long GetRAMTotalSpace() => 0;

    public long GetRAMFreeSpace() => 0;

    public string GetIMEI() => "";
}
