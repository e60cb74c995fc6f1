using System.Text.Json;
using CorvidEngine.Devices;
using GameCore;
using Loaders;

/// <summary>Holds the layout overrides of the one device layout that the scripts choose, and applies them to windows by package name.</summary>
public static partial class CSGUIDeviceAutoFit
{
    private static readonly JsonSerializerOptions s_jsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };
    private static readonly Dictionary<string, CSGUIDeviceLayoutResolution> s_currentLayout = [];
    private static Dictionary<string, CSGUIDeviceLayout> s_allLayouts = [];
    private static (float Left, float Right, float Current) s_notchFactors = (1f, -1f, 1f);

    static CSGUIDeviceAutoFit() =>
        Engine.Stopped += () =>
        {
            s_currentLayout.Clear();
            s_allLayouts.Clear();
            s_CurrentDeviceLayoutName = null;
            s_notchFactors = (1f, -1f, 1f);
        };

    /// <summary>The layout that is chosen when the table arrives.</summary>
    public static string? s_CurrentDeviceLayoutName { get; set; }

    /// <summary>Without an asset name, the table is the package's first asset.</summary>
    public static void LoadConfig(string? assetbundleName, string? assetName = null) =>
        AssetLoader.LoadAsset<TextAsset>(null, assetbundleName, assetName, false, 1, static (_, table, _) =>
            OnAssetLoadFinish(table)
        );

    public static void OnAssetLoadFinish(TextAsset table)
    {
        s_allLayouts = JsonSerializer.Deserialize<Dictionary<string, CSGUIDeviceLayout>>(table.Text, s_jsonOptions)
            ?? [];
        SetCurrentResolution(s_CurrentDeviceLayoutName);
    }

    /// <summary>Keeps one layout and drops the others, so choosing again takes a new load.</summary>
    public static void SetCurrentResolution(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return;

        s_CurrentDeviceLayoutName = name;
        s_currentLayout.Clear();
        foreach ((string package, CSGUIDeviceLayout layouts) in s_allLayouts)
        {
            if (layouts.resolutions.TryGetValue(name, out CSGUIDeviceLayoutResolution? layout))
                s_currentLayout[package] = layout;
        }
        s_allLayouts.Clear();
    }

    public static void ApplyResolution(string? package, GameObject window) => LayoutOf(package)?.Apply(window);

    public static void SetLandscapeFactor(float left, float right)
    {
        (s_notchFactors.Left, s_notchFactors.Right) = (left, right);
        SetLandscape(Device.Orientation);
    }

    /// <summary>Follows the notch to its new side, and has the visible windows fit themselves again.</summary>
    public static void SetLandscape(ScreenOrientation orientation)
    {
        s_notchFactors.Current = orientation switch
        {
            ScreenOrientation.LandscapeLeft => s_notchFactors.Left,
            ScreenOrientation.LandscapeRight => s_notchFactors.Right,
            _ => s_notchFactors.Current,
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
        s_currentLayout.GetValueOrDefault(package ?? "");

    private static CSGUIDeviceLayoutResolutionInfo RootOf(string package) =>
        LayoutOf(package)?.resolutionInfo ?? default;

    private static CSGUIDeviceLayoutResolutionInfo ChildOf(string package, string path) =>
        LayoutOf(package)?.childsResolution?.GetValueOrDefault(path) ?? default;
}
