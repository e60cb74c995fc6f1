using System.Text.Json;
using System.Text.Json.Serialization;
using CorvidEngine.Devices;
using GameCore;
using Loaders;

/// <summary>Holds the layout overrides of the one device layout that the scripts choose, and applies them to windows by package name.</summary>
public static partial class CSGUIDeviceAutoFit
{
    /// <summary>The whole table as read, kept only until the current layout is chosen from it.</summary>
    public static Dictionary<string, CSGUIDeviceLayout> s_AllLayout = [];

    /// <summary>The overrides of the current layout, by window package.</summary>
    public static readonly Dictionary<string, CSGUIDeviceLayoutResolution> s_CurrentDeviceLayout = [];

    /// <summary>The table's text as it arrived.</summary>
    public static string s_DeviceLayoutContent = "";

    /// <summary>The layout that is chosen when the table arrives.</summary>
    public static string? s_CurrentDeviceLayoutName;

    // The notch factors: which of the two landscape sides moves an element, and which one is in force.
    public static float s_landscapeLeftFactor = 1f;
    public static float s_landscapeRightFactor = -1f;
    public static float s_currentLandscapeFactor = 1f;

    static CSGUIDeviceAutoFit() =>
        Engine.Stopped += () =>
        {
            s_CurrentDeviceLayout.Clear();
            s_AllLayout.Clear();
            s_DeviceLayoutContent = "";
            s_CurrentDeviceLayoutName = null;
            (s_landscapeLeftFactor, s_landscapeRightFactor, s_currentLandscapeFactor) = (1f, -1f, 1f);
        };

    /// <summary>Without an asset name, the table is the package's first asset. Without a package nothing is loaded.</summary>
    public static void LoadConfig(string? assetbundleName, string? assetName = null)
    {
        if (string.IsNullOrEmpty(assetbundleName))
            return;

        AssetLoader.LoadAsset<TextAsset>(
            null,
            assetbundleName,
            assetName,
            false,
            1,
            static (_, table, _) => OnAssetLoadFinish(table),
            priority: AssetBundleBuilder.eABLoadPriority.eMid
        );
    }

    public static void OnAssetLoadFinish(TextAsset table)
    {
        s_DeviceLayoutContent = table.Text;
        s_AllLayout = JsonSerializer.Deserialize(s_DeviceLayoutContent, DeviceLayoutJson.Default.Layouts) ?? [];
        SetCurrentResolution(s_CurrentDeviceLayoutName);
    }

    /// <summary>Keeps one layout and drops the others, so choosing again takes a new load.</summary>
    public static void SetCurrentResolution(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return;

        s_CurrentDeviceLayoutName = name;
        s_CurrentDeviceLayout.Clear();
        foreach ((string package, CSGUIDeviceLayout layouts) in s_AllLayout)
        {
            if (layouts.resolutions.TryGetValue(name, out CSGUIDeviceLayoutResolution? layout))
                s_CurrentDeviceLayout[package] = layout;
        }
        s_AllLayout.Clear();
    }

    public static void ApplyResolution(string? package, GameObject window) => LayoutOf(package)?.Apply(window);

    public static void SetLandscapeFactor(float left, float right)
    {
        (s_landscapeLeftFactor, s_landscapeRightFactor) = (left, right);
        SetLandscape(Device.Orientation);
    }

    /// <summary>Follows the notch to its new side, and has the visible windows fit themselves again.</summary>
    public static void SetLandscape(ScreenOrientation orientation)
    {
        s_currentLandscapeFactor = orientation switch
        {
            ScreenOrientation.LandscapeLeft => s_landscapeLeftFactor,
            ScreenOrientation.LandscapeRight => s_landscapeRightFactor,
            _ => s_currentLandscapeFactor,
        };
        MsgDispatcher.SendMessage(GlobalEventType.FIT_SCREEN_FOR_WINDOW);
    }

    public static Vector3 GetWindowResolutionAnchoredPosition(string package) => RootOf(package).anchoredPosition;

    public static Vector2 GetWindowResolutionSizeDelta(string package) => RootOf(package).sizeDelta;

    public static Vector3 GetWindowChildResolutionAnchoredPosition(string package, string path) =>
        ChildOf(package, path).anchoredPosition;

    public static Vector2 GetWindowChildResolutionSizeDelta(string package, string path) =>
        ChildOf(package, path).sizeDelta;

    private static CSGUIDeviceLayoutResolution? LayoutOf(string? package) =>
        s_CurrentDeviceLayout.GetValueOrDefault(package ?? "");

    private static CSGUIDeviceLayoutResolutionInfo RootOf(string package) =>
        LayoutOf(package)?.resolutionInfo ?? default;

    private static CSGUIDeviceLayoutResolutionInfo ChildOf(string package, string path) =>
        LayoutOf(package)?.childsResolution?.GetValueOrDefault(path) ?? default;
}

/// <summary>
/// The reader of the layout table, made when the client is built, so that the first start does not look the classes
/// over. Fields count, names match in any case, and comments and trailing commas are allowed.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip
)]
[JsonSerializable(typeof(Dictionary<string, CSGUIDeviceAutoFit.CSGUIDeviceLayout>), TypeInfoPropertyName = "Layouts")]
internal sealed partial class DeviceLayoutJson : JsonSerializerContext;
