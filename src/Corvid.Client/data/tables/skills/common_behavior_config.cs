namespace ConfigData;

/// <summary>An action tree that creatures run, with values for its shared variables by position.</summary>
[Table]
public partial class common_behavior_config : RawData<int>
{
    [Names(NameKind.Asset, "actions.ab")]
    public string behavior = "";
    public float behaviorTime;

    /// <summary>For the shared variables from 64 on.</summary>
    public List<int>? num;

    /// <summary>For the shared variables from 74 on.</summary>
    public List<string>? str;
}
