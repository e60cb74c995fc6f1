namespace ConfigData;

/// <summary>A result of a trigger.</summary>
[CellRecord]
public sealed partial class triggerconfig_result
{
    public int type;
    public List<int>? param;
}
