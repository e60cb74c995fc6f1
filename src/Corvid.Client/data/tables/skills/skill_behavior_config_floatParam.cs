namespace ConfigData;

/// <summary>The fractional value of a shared variable.</summary>
[CellRecord]
public sealed partial class skill_behavior_config_floatParam
{
    public string key = "";
    public float value;
}
