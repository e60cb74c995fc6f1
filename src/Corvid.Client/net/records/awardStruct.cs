/*
 * Reads an award as type, id and count; Parse leaves recv_time alone, so it is 0 on a new record.
 */
namespace NetWorkUnit;

/// <summary>One award.</summary>
public sealed class awardStruct : WireRecord<awardStruct>
{
    public byte type;
    public int id;
    public int count;

    /// <summary>Not on the wire.</summary>
    public float recv_time;

    public override void Parse(NetPacket np)
    {
        type = np.ReadByte();
        id = np.ReadInt();
        count = np.ReadInt();
    }
}
