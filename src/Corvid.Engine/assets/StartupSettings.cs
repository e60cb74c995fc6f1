namespace CorvidEngine;

/// <summary>What the engine must know of a game before its first scene. The content builder puts it in the built-in package.</summary>
public sealed class StartupSettings : DataAsset
{
    public const string AssetName = "StartupSettings";

    /// <summary>Empty when the content has no scene to start with.</summary>
    public string FirstScene = "";

    /// <summary>Layer numbers by name.</summary>
    public Dictionary<string, int> LayerNumbers = [];

    /// <summary>From back to front.</summary>
    public string[] SortingLayers = [];

    public void DefineLayers()
    {
        Rendering.SortingLayers.Define(SortingLayers);
        foreach ((string name, int layer) in LayerNumbers)
        {
            if (layer is >= 0 and < Layers.Count)
                Layers.Define(layer, name);
        }
    }
}
