namespace ConfigData;

/// <summary>The whole-number value of a shared variable.</summary>
[CellRecord]
public sealed partial class skill_behavior_config_intParam
{
    public string key = "";
    public int value;
}
