namespace Framework;

/// <summary>The bytes of one stored conversation. Unlike those of the wire and the tables, its strings have 7-bit lengths.</summary>
internal static class ConversationFile
{
    private const int MostLines = 50;

    /// <summary>The last lines, then zeros up to the writer's capacity.</summary>
    public static byte[] Encode(ReadOnlySpan<ChatStruct> lines)
    {
        lines = lines[Math.Max(lines.Length - MostLines, 0)..];
        using var writer = new ConversationWriter();
        writer.WriteInt(lines.Length);
        foreach (ChatStruct line in lines)
            writer.WriteLine(line);
        return writer.GetBuffer();
    }

    /// <summary>Adds the lines one by one, so that the caller keeps those before a damaged place, where it throws.</summary>
    public static void Read(byte[] bytes, List<ChatStruct> lines)
    {
        using var reader = new ConversationReader();
        reader.SetData(bytes);
        for (int left = reader.ReadCount(); left > 0; left--)
            lines.Add(reader.ReadLine());
    }
}
