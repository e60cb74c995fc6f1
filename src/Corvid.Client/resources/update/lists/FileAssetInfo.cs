using Helpers;

namespace UpdateSystem;

/// <summary>The revision and group of a local copy of a package file.</summary>
public readonly record struct FileAssetInfo(int version, int group)
{
    public static FileAssetInfo Read(DeSerialzer reader) => new(reader.ReadInt(), reader.ReadInt());

    public static void Write(FileAssetInfo record, BinaryWriter writer)
    {
        writer.Write(record.version);
        writer.Write(record.group);
    }
}
