namespace Framework;

/// <summary>The bytes of one stored conversation. Unlike those of the wire and the tables, its strings have 7-bit lengths.</summary>
internal static class ConversationFile
{
    private const int MostLines = 50;

    /// <summary>Marks the partner's record after the lines: "PTNR".</summary>
    public const int PartnerMark = 0x524E5450;

    /// <summary>
    /// The last lines, the partner when one is given, then zeros up to the writer's capacity. Someone who never answered
    /// has no line of their own, so the partner's record is what keeps their name.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<ChatStruct> lines, ChatActorInfo? partner = null)
    {
        lines = lines[Math.Max(lines.Length - MostLines, 0)..];
        using var writer = new ConversationWriter();
        writer.WriteInt(lines.Length);
        foreach (ChatStruct line in lines)
            writer.WriteLine(line);
        if (partner is not null)
            writer.WritePartner(partner);
        return writer.GetBuffer();
    }

    /// <summary>
    /// Adds the lines one by one, so that the caller keeps those before a damaged place, where it throws. Returns the
    /// partner's record, or null for a file without one.
    /// </summary>
    public static ChatActorInfo? Read(byte[] bytes, List<ChatStruct> lines)
    {
        using var reader = new ConversationReader();
        reader.SetData(bytes);
        for (int left = reader.ReadCount(); left > 0; left--)
            lines.Add(reader.ReadLine());
        return reader.ReadPartner();
    }
}
