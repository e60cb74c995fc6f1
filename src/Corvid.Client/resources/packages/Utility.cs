using Common;
using CorvidEngine.Devices;

namespace AssetBundleBuilder;

/// <summary>Names the platform's package folder, which is also the name of the manifest package.</summary>
public static class Utility
{
    /// <inheritdoc cref="UtilityTool.SetupPlatformName"/>
    public static void SetupPlatformName(string? name) => UtilityTool.SetupPlatformName(name);

    public static string GetPlatformName() => UtilityTool.GetPlatformName();

    public static string GetPlatformForAssetBundles(PlatformKind platform) =>
        UtilityTool.GetPlatformForAssetBundles(platform);
}
