using System.Net.NetworkInformation;
using System.Net.Sockets;
using ConfigData;
using CorvidEngine.Devices;
using CorvidEngine.Rendering;
using GameState;
using Helpers;
using Loaders;

namespace Lua;

public static partial class UIHelper
{
    public static void IsSyncLoadSprite(bool flag) => AssetMultiSpriteRefLoader.IsSyncLoadSprite = flag;

    /// <summary>Levels 1, 2 and 3 give each skinned vertex one, two and four bones.</summary>
    public static void QualitySet(int level)
    {
        if (level is >= 1 and <= 3)
            QualitySettings.SkinWeights = 1 << (level - 1);
    }

    /// <summary>Above 0 lowers the resolution to save power; anything else restores it.</summary>
    public static void SaveModeChange(int change)
    {
        if (change > 0)
            SavePowerModeSet.SetApplicationResolution();
        else
            SavePowerModeSet.RestoreResolution();
    }

    public static DateTime GetDayTimeNow() => DateTime.Now;

    public static void Reboot() => RebootHelper.Reboot();

    public static void Exit() => Application.Quit();

    public static void NativeCrash() => CrashReporter.WriteTestReport(CrashKind.Native);

    public static void JavaCrash() => CrashReporter.WriteTestReport(CrashKind.Java);

    public static void ANRCrash() => CrashReporter.WriteTestReport(CrashKind.NotResponding);

    /// <summary>Frees memory, whatever its name says.</summary>
    public static void CleanMoney() => GameModeManager.Instance.OrNull()?.CleanMemory();

    public static void SystemLowMemoryClearAsset(int cullCount, bool cullSelf, string[]? poolNames) =>
        AssetClearController.Instance().ClearAssetImmediate(cullCount, cullSelf, poolNames);

    public static void AddUIShowDamgeType(int entityType) => SkillControl.AddShowDamegeType((eEntityType)entityType);

    public static void RemoveUIShowDamgeType(int entityType) =>
        SkillControl.RemoveShowDamgeType((eEntityType)entityType);

    public static string GetPlatform() =>
        Device.Platform switch
        {
            PlatformKind.IPhone => "iOS",
            PlatformKind.Android => "Android",
            _ => "Else",
        };

    /// <summary>The first IPv4 (type 0) or IPv6 (type 1) address of the last interface that has one; otherwise empty.</summary>
    public static string GetIPAddress(int addressType = 0)
    {
        if (addressType is not (0 or 1) || (addressType == 1 && !Socket.OSSupportsIPv6))
            return "";

        AddressFamily family = addressType == 0 ? AddressFamily.InterNetwork : AddressFamily.InterNetworkV6;
        return NetworkInterface
            .GetAllNetworkInterfaces()
            .Select(adapter =>
                adapter.GetIPProperties().UnicastAddresses.FirstOrDefault(each => each.Address.AddressFamily == family)
            )
            .LastOrDefault(found => found is not null)
            ?.Address.ToString()
            ?? "";
    }
}
