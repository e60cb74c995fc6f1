namespace NetWorkUnit;

/// <summary>A buff on an entity, as it was received.</summary>
public sealed class otherPlayerbufferStruct : WireRecord<otherPlayerbufferStruct>
{
    public const float MSEC_TO_SEC = 0.001f;

    public long src_handle;
    public long buff_handle;
    public int id;
    public int reset_time;
    public ushort interval;
    public byte layer;
    public byte level;
    public byte count;
    public List<otherPlayerbufferStruct_Effect> effects = [];

    /// <summary>The game time at which the record was read.</summary>
    public float recv_time;

    public override void Parse(NetPacket np)
    {
        src_handle = np.ReadInt64();
        buff_handle = np.ReadInt64();
        id = np.ReadInt();
        reset_time = np.ReadInt();
        interval = np.ReadUShort();
        layer = np.ReadByte();
        level = np.ReadByte();
        count = np.ReadByte();
        effects = np.ReadList(count, otherPlayerbufferStruct_Effect.Create);
        recv_time = Time.Now;
    }

    /// <summary>The seconds left; negative for a buff without end.</summary>
    public float GetRemainTime() =>
        reset_time < 0 ? reset_time * MSEC_TO_SEC : Math.Max(0f, reset_time * MSEC_TO_SEC - (Time.Now - recv_time));
}
