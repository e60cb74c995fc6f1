namespace Helpers;

/// <summary>The answers of a machine that is no phone: 0, for "not known", for every figure, and no id.</summary>
public sealed class PhoneNativeHelperDefault : IPhoneNative
{
    public long GetROMTotalSpace() => 0;

    public long GetROMFreeSpace() => 0;

    public long GetRAMTotalSpace() => 0;

    // The low-memory check takes 0 as a platform that cannot tell, and so never clears on such a machine.
    public long GetRAMFreeSpace() => 0;

    public string GetIMEI() => "";
}
