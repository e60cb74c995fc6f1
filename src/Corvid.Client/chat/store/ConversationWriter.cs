using Helpers;

namespace Framework;

/// <summary>Writes the line records of one stored conversation, field by field.</summary>
internal sealed class ConversationWriter() : Serialzer(InitialSize)
{
    // The store pads what it writes to the writer's capacity, so a short conversation takes this many bytes.
    private const int InitialSize = 1024;

    public void WriteLine(ChatStruct line)
    {
        ChatActorInfo sender = line.actorInfo;
        WriteUInt(line.id);
        WriteString(line.msg);
        WriteBool(line.read);
        WriteByte(line.channelID);
        WriteDateTime(line.receiveTime);
        WriteActor(sender);
        WriteInt(sender.vipinfo.Count);
        foreach (byte mark in sender.vipinfo)
            WriteByte(mark);
    }

    /// <summary>The partner after the last line, where readers that do not know of it see only the padding.</summary>
    public void WritePartner(ChatActorInfo partner)
    {
        WriteInt(ConversationFile.PartnerMark);
        WriteActor(partner);
    }

    private void WriteActor(ChatActorInfo sender)
    {
        WriteUInt(sender.actorID);
        WriteUShort(sender.actorlevel);
        WriteString(sender.actorName);
        WriteByte(sender.icon);
        WriteInt(sender.Job);
        WriteBool(sender.online);
        WriteInt(sender.serverID);
    }
}
