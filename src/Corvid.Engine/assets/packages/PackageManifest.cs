namespace CorvidEngine;

/// <summary>Which packages each package refers to. The content builder puts it in a package named after the platform.</summary>
public sealed class PackageManifest : DataAsset
{
    public const string AssetName = "AssetBundleManifest";

    [Stored]
    private Dictionary<string, string[]> _dependencies = [];

    public void Add(string package, string[] directDependencies) => _dependencies.Add(package, directDependencies);

    /// <summary>Empty for an unknown name.</summary>
    public string[] GetDirectDependencies(string package) => [.. _dependencies.GetValueOrDefault(package) ?? []];

    /// <summary>The direct and indirect dependencies, each once and after its own. Empty for an unknown name.</summary>
    public string[] GetAllDependencies(string package)
    {
        List<string> found = [];
        HashSet<string> seen = [package];
        Visit(package);
        return [.. found];

        void Visit(string name)
        {
            foreach (string dependency in GetDirectDependencies(name).Where(seen.Add))
            {
                Visit(dependency);
                found.Add(dependency);
            }
        }
    }
}
