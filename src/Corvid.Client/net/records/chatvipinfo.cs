namespace NetWorkUnit;

/// <summary>A VIP mark of a chat line.</summary>
public sealed class chatvipinfo : WireRecord<chatvipinfo>
{
    public byte type;
    public byte level;

    public override void Parse(NetPacket np)
    {
        type = np.ReadByte();
        level = np.ReadByte();
    }
}
