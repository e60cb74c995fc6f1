namespace Corvid.Content;

/// <summary>A built file on its way into a package or the output, and the source that it came from.</summary>
public sealed record ContentFile(string Path, byte[] Bytes, string Origin)
{
    private const string PackagesFolder = "packages/";
    private const string BuiltInFolder = InstalledData.PackageName + "/";

    /// <summary>The name of its package; null for a loose file.</summary>
    public string? Package => Place.Package;

    public string PathInPackage => Place.Path;

    /// <summary>A folder that ends in ".ab" is a package. Outside one, the files that share a name make one up.</summary>
    private (string? Package, string Path) Place
    {
        get
        {
            if (Path.StartsWith(BuiltInFolder))
                return (InstalledData.PackageName, Path[BuiltInFolder.Length..]);
            if (!Path.StartsWith(PackagesFolder))
                return (null, Path);

            string path = Path[PackagesFolder.Length..];
            if (path.Split(ResourcePackage.Ending + "/", 2) is [var package, var inside])
                return (package + ResourcePackage.Ending, inside);

            int name = path.LastIndexOf('/') + 1;
            return (path[..name] + path[name..].Split('.')[0] + ResourcePackage.Ending, path[name..]);
        }
    }

    internal static bool HasDestination(string path) =>
        path.Split('/')
            is [InstalledData.PackageName or "packages" or ContentOutput.Installed or ContentOutput.Cdn, _, ..];
}
