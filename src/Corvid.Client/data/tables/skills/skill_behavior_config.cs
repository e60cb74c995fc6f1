namespace ConfigData;

/// <summary>The action tree that a skill runs, with values for its shared variables by name.</summary>
[Table]
public partial class skill_behavior_config : RawData<int>
{
    [Names(NameKind.Asset, "actions.ab")]
    public string behavior = "";
    public List<skill_behavior_config_intParam>? nParam;
    public List<skill_behavior_config_floatParam>? fParam;
}
