namespace CorvidEngine;

/// <summary>Chooses the reader of a file by its ending.</summary>
internal static class AssetReaders
{
    private static readonly TextAssetReader Fallback = new();
    private static Table s_table = new(0, []);

    /// <summary>The reader, and the length of the ending that is no part of the asset's name.</summary>
    public static (AssetReader Reader, int EndingLength) For(string path)
    {
        foreach ((string ending, AssetReader reader) in Current())
        {
            if (path.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
                return (reader, ending.Length);
        }
        return (Fallback, Path.GetExtension(path.AsSpan()).Length);
    }

    private static (string Ending, AssetReader Reader)[] Current()
    {
        int assemblies = TypeRegistry.AssemblyCount;
        if (s_table.Assemblies != assemblies)
        {
            IEnumerable<(string Ending, AssetReader Reader)> all = TypeRegistry
                .CreateAll<AssetReader>()
                .SelectMany(reader => reader.Endings.Select(ending => (ending, reader)));
            s_table = new Table(assemblies, [.. all.OrderByDescending(each => each.Ending.Length)]);
        }
        return s_table.Readers;
    }

    private sealed record Table(int Assemblies, (string Ending, AssetReader Reader)[] Readers);
}
