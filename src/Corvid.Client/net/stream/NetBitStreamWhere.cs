namespace NetWorkUnit;

/// <summary>The origin of a seek.</summary>
public enum NetBitStreamWhere
{
    SEEK_SET = 0,
    SEEK_CUR = 1,
    SEEK_END = 2,
}
