using Helpers;

namespace UpdateSystem;

/// <summary>A server list: the content server's catalogue of package files, in file order and by path.</summary>
public sealed class AssetBundleInfoList
{
    private const int SmallestEntry = 29;
    private const string Trailer = "\r\nFILEEND";

    private readonly Dictionary<string, AssetBundleInfo> _byPath = [];

    /// <summary>Free text from whoever made the list.</summary>
    public string Header { get; private init; } = "";

    public List<AssetBundleInfo> list { get; } = [];

    /// <summary>The same entries by <see cref="AssetBundleInfo.filePath"/>.</summary>
    public IReadOnlyDictionary<string, AssetBundleInfo> lookup => _byPath;
    public int TopVersion => list.Aggregate(0, (top, entry) => Math.Max(top, entry.version));

    /// <exception cref="InvalidDataException">A path is repeated, or leads out of the package folder.</exception>
    /// <exception cref="EndOfStreamException">The list is cut short.</exception>
    public static AssetBundleInfoList Read(byte[] bytes)
    {
        using var reader = new DeSerialzer();
        reader.SetData(bytes);
        var read = new AssetBundleInfoList { Header = reader.ReadString() };
        int count = reader.ReadInt();
        if (count < 0 || count > reader.Remaining / SmallestEntry)
            throw new EndOfStreamException($"The list cannot hold {count} files.");

        for (int index = 0; index < count; index++)
        {
            read.Add(
                new AssetBundleInfo
                {
                    filePath = reader.ReadString(),
                    version = reader.ReadInt(),
                    crc = reader.ReadLong(),
                    fileSize = reader.ReadLong(),
                    group = reader.ReadInt(),
                    svn = reader.ReadInt(),
                }
            );
        }
        reader.ReadString();
        return read;
    }

    /// <summary>The entries must be in the order of <see cref="AssetBundleInfo.CompareTo"/>, or a group's scan misses files.</summary>
    public static byte[] Encode(string header, IReadOnlyCollection<AssetBundleInfo> entries)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(header);
        writer.Write(entries.Count);
        foreach (AssetBundleInfo entry in entries)
        {
            writer.Write(entry.filePath);
            writer.Write(entry.version);
            writer.Write(entry.crc);
            writer.Write(entry.fileSize);
            writer.Write(entry.group);
            writer.Write(entry.svn);
        }
        writer.Write(Trailer);
        return bytes.ToArray();
    }

    public AssetBundleInfo? Find(string filePath) => _byPath.GetValueOrDefault(filePath);

    private void Add(AssetBundleInfo entry)
    {
        if (entry.filePath.Split('/', '\\') is var segments && (segments[0].Length == 0 || segments.Contains("..")))
            throw new InvalidDataException($"The path '{entry.filePath}' leads out of the package folder.");
        if (!_byPath.TryAdd(entry.filePath, entry))
            throw new InvalidDataException($"The path '{entry.filePath}' is listed twice.");
        list.Add(entry);
    }
}
