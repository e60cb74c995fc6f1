namespace NetWorkUnit;

/// <summary>One effect of a buff.</summary>
public sealed class otherPlayerbufferStruct_Effect : WireRecord<otherPlayerbufferStruct_Effect>
{
    public byte type;
    public byte data_type;
    public ulong combi_data;

    public override void Parse(NetPacket np)
    {
        type = np.ReadByte();
        data_type = np.ReadByte();
        combi_data = np.ReadUInt64();
    }
}
