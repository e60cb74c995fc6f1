using CorvidEngine.Devices;

namespace Helpers;

/// <summary>Asks the Java side's tool class.</summary>
public sealed class PhoneNativeHelperAndroid : IPhoneNative
{
    public static readonly string jc1Name = JavaClasses.Tools;

    private readonly IJavaObject jc1;

    public PhoneNativeHelperAndroid() => jc1 = Java.FindClass(jc1Name);

    public long GetROMTotalSpace() => jc1.Call<long>("GetROMTotalSpace");

    public long GetROMFreeSpace() => jc1.Call<long>("GetROMFreeSpace");

    public long GetRAMTotalSpace() => jc1.Call<long>("GetRAMTotalSpace");

    public long GetRAMFreeSpace() => jc1.Call<long>("GetRAMFreeSpace");

    public string GetIMEI() => jc1.Call<string>("GetIMEI") ?? "";
}
