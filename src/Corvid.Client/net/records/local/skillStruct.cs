namespace NetWorkUnit;

/// <summary>A skill with its level and cool-down.</summary>
public sealed class skillStruct : LocalRecord<skillStruct>
{
    public ushort id;
    public byte level;
    public int cd;
}
