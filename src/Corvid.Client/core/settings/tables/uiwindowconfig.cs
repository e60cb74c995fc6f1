using Configs;

namespace ConfigJson;

/// <summary>Describes one window: where it is stored, what loads with it, and where it shows.</summary>
public sealed class @uiwindowconfig : JsonData
{
    public string assetbundleName = "";
    public string assetName = "";
    public List<string> preloadWindows = [];
    public int windowType;
    public int rootLayer;

    [System.Text.Json.Serialization.JsonIgnore]
    public UIWindowType WindowType => (UIWindowType)windowType;

    [System.Text.Json.Serialization.JsonIgnore]
    public UIWindowLayerType RootLayer => (UIWindowLayerType)rootLayer;
}
