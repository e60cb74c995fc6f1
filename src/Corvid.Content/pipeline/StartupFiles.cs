using System.Text;
using System.Text.Json.Nodes;

namespace Corvid.Content;

/// <summary>The two assets that the builder writes by itself: the engine's start-up settings and the manifest.</summary>
internal static class StartupFiles
{
    /// <summary>Also defines the layers in this process, so that the sources can name them.</summary>
    public static void AddSettings(ContentTree tree)
    {
        var startup = new StartupSettings
        {
            FirstScene = tree.Settings.FirstScene,
            LayerNumbers = tree.Settings.Layers,
            SortingLayers = tree.Settings.SortingLayers,
        };
        foreach ((string name, int layer) in startup.LayerNumbers.Where(each => each.Value is < 0 or >= Layers.Count))
            tree.Fault($"{ContentSettings.FileName}: Layers.{name}: {layer} is not from 0 to {Layers.Count - 1}.");
        startup.DefineLayers();

        tree.Add(
            $"{InstalledData.PackageName}/{StartupSettings.AssetName}.asset.json",
            ToFile(startup),
            ContentSettings.FileName
        );
    }

    /// <summary>The built-in package is always open, so it counts as nobody's dependency.</summary>
    public static BuiltPackage PackManifest(ContentSettings settings, List<BuiltPackage> packages)
    {
        var manifest = new PackageManifest();
        foreach (BuiltPackage package in packages.Where(package => package.Name != InstalledData.PackageName))
        {
            package.Dependencies.Remove(InstalledData.PackageName);
            manifest.Add(package.Name, [.. package.Dependencies]);
        }

        byte[] bytes = PackageArchive.Write(
            settings.Platform,
            [($"{PackageManifest.AssetName}.asset.json", ToFile(manifest))]
        );
        return new BuiltPackage(settings.Platform, bytes, []);
    }

    private static byte[] ToFile(DataAsset asset)
    {
        JsonObject json = JsonNode.Parse(StoredJson.Write(asset))?.AsObject() ?? [];
        json.Insert(0, "class", asset.GetType().FullName);
        return Encoding.UTF8.GetBytes(json.ToJsonString());
    }
}
