using CorvidEngine.Devices;

namespace Common;

/// <summary>Names the platform's package folder, and builds the paths of scene objects.</summary>
public static class UtilityTool
{
    public const string PrefabPath = "Prefabs";
    public const string AssetBundleExt = ".ab";
    public const string UITexturePath = "";
    public const string AssetBundlesOutputPath = "LocalFile";

    /// <summary>The chosen platform folder name; empty until it is set up or first asked for.</summary>
    public static string PlatformName = "";

    static UtilityTool() => Engine.Stopped += static () => PlatformName = "";

    /// <summary>An empty name chooses by the running platform.</summary>
    public static void SetupPlatformName(string? name) =>
        PlatformName = string.IsNullOrEmpty(name) ? GetPlatformForAssetBundles(Device.Platform) : name;

    public static string GetPlatformName()
    {
        if (PlatformName.Length == 0)
            PlatformName = GetPlatformForAssetBundles(Device.Platform);
        return PlatformName;
    }

    // Every platform has a name: without one the package folder would be the writable folder, and cleaning it would take the saves.
    public static string GetPlatformForAssetBundles(PlatformKind platform) =>
        platform switch
        {
            PlatformKind.MacEditor or PlatformKind.MacPlayer => "OSX",
            PlatformKind.WindowsEditor or PlatformKind.WindowsPlayer => "Windows",
            PlatformKind.IPhone => "iOS",
            PlatformKind.Android => "Android",
            _ => "Linux",
        };

    /// <summary>The names from <paramref name="root"/>, or from the top, down to a transform.</summary>
    public static string GetNodePathTree(Transform trans, string separator = "/", Transform? root = null)
    {
        ArgumentNullException.ThrowIfNull(trans);
        return trans == root || trans.Parent is null
            ? trans.Name
            : GetNodePathTree(trans.Parent, separator, root) + separator + trans.Name;
    }
}
