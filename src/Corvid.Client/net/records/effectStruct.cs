/*
 * Reads one effect as three values; NPCDataStruct and OtherPlayerStruct pass its inherited Create
 * to ReadList.
 */
namespace NetWorkUnit;

/// <summary>An effect on an entity.</summary>
public sealed class effectStruct : WireRecord<effectStruct>
{
    public uint type;
    public int id;
    public int left_time;

    public override void Parse(NetPacket np)
    {
        type = np.ReadUInt();
        id = np.ReadInt();
        left_time = np.ReadInt();
    }
}
