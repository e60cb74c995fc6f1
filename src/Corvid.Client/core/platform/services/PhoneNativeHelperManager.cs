using CorvidCommon;
using CorvidEngine.Devices;

namespace Helpers;

/// <summary>Passes questions about the phone to the helper of the running platform.</summary>
public sealed class PhoneNativeHelperManager : Singleton<PhoneNativeHelperManager>, IPhoneNative
{
    private readonly IPhoneNative _instance =
        Device.Platform == PlatformKind.Android ? new PhoneNativeHelperAndroid() : new PhoneNativeHelperDefault();

    public long GetROMTotalSpace() => _instance.GetROMTotalSpace();

    public long GetROMFreeSpace() => _instance.GetROMFreeSpace();

    public long GetRAMTotalSpace() => _instance.GetRAMTotalSpace();

    public long GetRAMFreeSpace() => _instance.GetRAMFreeSpace();

    public string GetIMEI() => _instance.GetIMEI();
}
