namespace NetWorkUnit;

/// <summary>A point of a queued walk, in centimetres.</summary>
public sealed class locationStruct : WireRecord<locationStruct>
{
    public long handle;
    public int x;
    public int y;

    public override void Parse(NetPacket np)
    {
        handle = np.ReadInt64();
        x = np.ReadInt();
        y = np.ReadInt();
    }

    public void Write(NetPacket np)
    {
        np.WriteInt64(handle);
        np.WriteInt(x);
        np.WriteInt(y);
    }
}
