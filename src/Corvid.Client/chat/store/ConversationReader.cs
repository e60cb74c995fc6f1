using Helpers;

namespace Framework;

/// <summary>
/// Reads back the line records that a <see cref="ConversationWriter"/> wrote. The file may have been changed on the disk,
/// so its lines and names are bounded as received ones are.
/// </summary>
internal sealed class ConversationReader : DeSerialzer
{
    /// <summary>A count read from the file, checked against the bytes that are left.</summary>
    public int ReadCount() =>
        ReadInt() is var count && count >= 0 && count <= Remaining
            ? count
            : throw new FormatException($"A count of {count} does not fit the file.");

    public ChatStruct ReadLine()
    {
        var line = new ChatStruct(eChatMessageType.ePrivate)
        {
            id = ReadUInt(),
            msg = ChatText.BoundLine(ReadString()),
            read = ReadBool(),
            channelID = ReadByte(),
            receiveTime = ReadDateTime(),
            actorInfo = ReadActor(),
        };
        List<byte> marks = line.actorInfo.vipinfo;
        for (int left = ReadCount(); left > 0; left--)
            marks.Add(ReadByte());
        while (marks.Count < 2)
            marks.Add(0);
        return line;
    }

    /// <summary>
    /// The partner that a newer writer put after the last line, or null: older files have only zeros there. A partner
    /// that does not read whole is left out, as the lines are what matters.
    /// </summary>
    public ChatActorInfo? ReadPartner()
    {
        try
        {
            if (Remaining < sizeof(int) || ReadInt() != ConversationFile.PartnerMark)
                return null;
            ChatActorInfo partner = ReadActor();
            partner.SetVipMarks(0, 0);
            return partner;
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            return null;
        }
    }

    private ChatActorInfo ReadActor() =>
        new()
        {
            actorID = ReadUInt(),
            actorlevel = ReadUShort(),
            actorName = ChatText.BoundName(ReadString()),
            icon = ReadByte(),
            Job = ReadInt(),
            online = ReadBool(),
            serverID = ReadInt(),
        };
}
