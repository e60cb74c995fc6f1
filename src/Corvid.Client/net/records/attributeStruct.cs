namespace NetWorkUnit;

/// <summary>One attribute change, or one half of a 64-bit one.</summary>
public sealed class attributeStruct : WireRecord<attributeStruct>
{
    public const float float_precision = 1000f;
    public const float int_precision = 0.001f;

    public byte attr_type;
    public uint attr_value;

    /// <summary>A value that was sent in thousandths. Dividing keeps round values round: 1500 is exactly 1.5.</summary>
    public static float ToFloat(int value) => value / float_precision;

    public static float ToFloat(uint value) => value / float_precision;

    public override void Parse(NetPacket np)
    {
        attr_type = np.ReadByte();
        attr_value = np.ReadUInt();
    }
}
