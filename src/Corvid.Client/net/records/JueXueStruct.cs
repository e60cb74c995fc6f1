namespace NetWorkUnit;

/// <summary>A special art that a player has learnt.</summary>
public sealed class JueXueStruct : WireRecord<JueXueStruct>
{
    public int juexueId;
    public byte level;
    public int exp;

    public override void Parse(NetPacket np)
    {
        juexueId = np.ReadInt();
        level = np.ReadByte();
        exp = np.ReadInt();
    }
}
