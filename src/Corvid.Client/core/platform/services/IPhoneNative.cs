namespace Helpers;

/// <summary>A phone's storage and memory in bytes, and its id.</summary>
public interface IPhoneNative
{
    long GetROMTotalSpace();

    long GetROMFreeSpace();

    long GetRAMTotalSpace();

    long GetRAMFreeSpace();

    string GetIMEI();
}
