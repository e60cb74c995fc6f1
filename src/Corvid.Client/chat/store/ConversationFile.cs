using System.Globalization;
using System.Numerics;
using System.Text;

namespace Framework;

/// <summary>The bytes of one stored conversation. Unlike those of the wire and the tables, its strings have 7-bit lengths.</summary>
internal static class ConversationFile
{
    private const int MostLines = 50;
    private const int LeastSize = 1024;

    public static byte[] Encode(ReadOnlySpan<ChatStruct> lines)
    {
        lines = lines[Math.Max(lines.Length - MostLines, 0)..];
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes, Encoding.UTF8);
        writer.Write(lines.Length);
        foreach (ChatStruct line in lines)
            Write(writer, line);

        // The format pads a file with zeros to a power of two.
        bytes.SetLength(BitOperations.RoundUpToPowerOf2((uint)Math.Max(bytes.Length, LeastSize)));
        return bytes.ToArray();
    }

    /// <summary>Adds the lines one by one, so that the caller keeps those before a damaged place, where it throws.</summary>
    public static void Read(byte[] bytes, List<ChatStruct> lines)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        for (int left = Checked(reader, reader.ReadInt32()); left > 0; left--)
            lines.Add(ReadLine(reader));
    }

    private static void Write(BinaryWriter writer, ChatStruct line)
    {
        ChatActorInfo sender = line.actorInfo;
        writer.Write(line.id);
        writer.Write(line.msg);
        writer.Write(line.read);
        writer.Write(line.channelID);
        writer.Write(line.receiveTime.ToString(PrivateChatStore.TimeFormat, CultureInfo.InvariantCulture));
        writer.Write(sender.actorID);
        writer.Write(sender.actorlevel);
        writer.Write(sender.actorName);
        writer.Write(sender.icon);
        writer.Write(sender.Job);
        writer.Write(sender.online);
        writer.Write(sender.serverID);
        writer.Write(sender.vipinfo.Count);
        writer.Write([.. sender.vipinfo]);
    }

    private static ChatStruct ReadLine(BinaryReader reader)
    {
        var line = new ChatStruct(eChatMessageType.ePrivate)
        {
            id = reader.ReadUInt32(),
            msg = ReadText(reader),
            read = reader.ReadBoolean(),
            channelID = reader.ReadByte(),
            receiveTime = DateTime.Parse(ReadText(reader), CultureInfo.InvariantCulture),
            actorInfo = new ChatActorInfo
            {
                actorID = reader.ReadUInt32(),
                actorlevel = reader.ReadUInt16(),
                actorName = ReadText(reader),
                icon = reader.ReadByte(),
                Job = reader.ReadInt32(),
                online = reader.ReadBoolean(),
                serverID = reader.ReadInt32(),
            },
        };
        List<byte> marks = line.actorInfo.vipinfo;
        marks.AddRange(reader.ReadBytes(Checked(reader, reader.ReadInt32())));
        while (marks.Count < 2)
            marks.Add(0);
        return line;
    }

    private static string ReadText(BinaryReader reader) =>
        Encoding.UTF8.GetString(reader.ReadBytes(Checked(reader, reader.Read7BitEncodedInt())));

    private static int Checked(BinaryReader reader, int count) =>
        count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new FormatException($"A count of {count} does not fit the file.");
}
