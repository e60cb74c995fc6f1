/*
 * Carries the result of one piece of work into the build cache and back. ToBytes and Read share
 * one layout: inputs, outputs and warnings, each list led by its count. Nothing in the bytes marks
 * that layout, so a change to one method needs the same change in the other.
 */
namespace Corvid.Content;

/// <summary>What one piece of work gave, and the fingerprints of what it read on the way.</summary>
internal sealed class BuildRecord
{
    public Dictionary<string, string> Inputs { get; } = [];
    public List<(string Path, byte[] Bytes)> Outputs { get; } = [];

    /// <summary>What the work warned of, to be said again whenever the record stands in for it.</summary>
    public List<string> Warnings { get; } = [];

    public static BuildRecord Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var record = new BuildRecord();
        // The index is evaluated before the value, so the name is read first, in the order in
        // which ToBytes wrote the pair.
        for (int left = reader.ReadInt32(); left > 0; left--)
            record.Inputs[reader.ReadString()] = reader.ReadString();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            (string path, int length) = (reader.ReadString(), reader.ReadInt32());
            // Given more than remains, ReadBytes would quietly return a shorter array. With 10
            // bytes left, a length of 11 throws instead, and as EndOfStreamException is an
            // IOException, BuildCache.Find treats the record as missing.
            if (length < 0 || length > bytes.Length - reader.BaseStream.Position)
                throw new EndOfStreamException();
            record.Outputs.Add((path, reader.ReadBytes(length)));
        }
        for (int left = reader.ReadInt32(); left > 0; left--)
            record.Warnings.Add(reader.ReadString());
        return record;
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Inputs.Count);
        foreach ((string input, string fingerprint) in Inputs)
        {
            writer.Write(input);
            writer.Write(fingerprint);
        }
        writer.Write(Outputs.Count);
        foreach ((string path, byte[] bytes) in Outputs)
        {
            writer.Write(path);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
        writer.Write(Warnings.Count);
        Warnings.ForEach(writer.Write);
        return stream.ToArray();
    }
}
