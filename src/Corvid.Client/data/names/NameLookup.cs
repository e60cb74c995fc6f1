namespace Common;

/// <summary>The content of a name lookup file: an encoder key, and the stored name of each logical one.</summary>
internal sealed class NameLookup
{
    private readonly Dictionary<string, string> _names = [];

    public string EncoderKey { get; private set; } = "";

    public string Translate(string input) => _names.GetValueOrDefault(input, input);

    /// <summary>A file that ends early or repeats a name throws; the pairs before that stay.</summary>
    public void Read(byte[] bytes)
    {
        _names.Clear();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        EncoderKey = reader.ReadString();
        for (int left = reader.ReadInt32(); left > 0; left--)
            _names.Add(reader.ReadString(), reader.ReadString());
    }
}
