namespace UpdateSystem;

/// <summary>A parsed server list: the content server's catalogue of package files, in file order.</summary>
public sealed class AssetBundleInfoList
{
    private const string Trailer = "\r\nFILEEND";

    public int svn_version;
    public string prefix_res = "";

    /// <summary>The entry of the base package.</summary>
    public AssetBundleInfo? baseAb;

    public List<AssetBundleInfo> list = [];

    public void Clear()
    {
        baseAb = null;
        list.Clear();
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
}
