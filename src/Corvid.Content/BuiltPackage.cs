namespace Corvid.Content;

/// <summary>A finished package and the files that went into it, the main asset first.</summary>
public sealed record BuiltPackage(string Name, byte[] Bytes, IReadOnlyList<ContentFile> Files)
{
    /// <summary>The packages that it refers to directly, once it has been checked.</summary>
    public SortedSet<string> Dependencies { get; } = new(StringComparer.Ordinal);

    internal string Fingerprint => field ??= BuildCache.Hash(Bytes);
}
