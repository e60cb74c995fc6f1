using NetWorkUnit;

namespace Framework;

/// <summary>The sender block of a received line, public or private.</summary>
public readonly record struct ChatPlayerInfoStruct(
    int ActorID,
    int ServerID,
    string ActorName,
    ushort ActorLevel,
    byte Job,
    byte Icon,
    int GuidID,
    byte Social,
    byte VIPAct,
    byte VIPLevel
)
{
    /// <summary>Reads the block. The name is another player's, so it comes as plain text no longer than a plate shows.</summary>
    public static ChatPlayerInfoStruct CreateChatPlayInfoStruct(NetPacket packet) =>
        new(
            packet.ReadInt(),
            packet.ReadInt(),
            ChatText.BoundName(packet.ReadString()),
            packet.ReadUShort(),
            packet.ReadByte(),
            packet.ReadByte(),
            packet.ReadInt(),
            packet.ReadByte(),
            packet.ReadByte(),
            packet.ReadByte()
        );

    public ChatActorInfo ToActorInfo()
    {
        ChatActorInfo actor = ChatActorInfo.Create((uint)ActorID, ActorName, ActorLevel, Icon, ServerID);
        actor.Job = Job;
        actor.SetVipMarks(VIPAct, VIPLevel);
        return actor;
    }
}
