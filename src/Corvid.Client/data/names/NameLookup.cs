namespace Common;

/// <summary>Reads a name lookup file: an encoder key, then the stored name of each logical one.</summary>
internal static class NameLookup
{
    /// <summary>A file that ends early or repeats a name throws; the key and the pairs before that stay.</summary>
    public static void Read(byte[] bytes, ref string encoderKey, Dictionary<string, string> names)
    {
        names.Clear();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        encoderKey = reader.ReadString();
        for (int left = reader.ReadInt32(); left > 0; left--)
            names.Add(reader.ReadString(), reader.ReadString());
    }
}
