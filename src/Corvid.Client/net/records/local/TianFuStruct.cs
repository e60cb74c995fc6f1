namespace NetWorkUnit;

/// <summary>A talent with its level.</summary>
public sealed class TianFuStruct : LocalRecord<TianFuStruct>
{
    public byte id;
    public byte level;
}
