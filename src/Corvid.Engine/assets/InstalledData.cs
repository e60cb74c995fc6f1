namespace CorvidEngine;

/// <summary>
/// What the program has before it loads any package of its own: the layer names, and the built-in package with the
/// first scenes and the assets that are found by name alone.
/// </summary>
public static class InstalledData
{
    public const string PackageName = "builtin.ab";

    private static ResourcePackage? s_package;

    /// <summary>Opens the built-in package under <see cref="Application.ContentPath"/>; null when there is none.</summary>
    public static StartupSettings? Open()
    {
        string path = Path.Combine(Application.ContentPath, PackageName);
        s_package?.Unload(destroyLoadedObjects: false);
        s_package = File.Exists(path) ? ResourcePackage.LoadFromFile(path) : null;

        StartupSettings? settings = Load<StartupSettings>(StartupSettings.AssetName);
        settings.OrNull()?.DefineLayers();
        return settings;
    }

    /// <summary>A built-in asset by its path without the ending, such as "ui/ErrorBox"; null when there is none.</summary>
    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static EngineObject? Load(string path, Type type) => s_package?.Load(path, type);
}
