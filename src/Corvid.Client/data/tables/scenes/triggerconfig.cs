namespace ConfigData;

/// <summary>An area trigger with its conditions and results.</summary>
[Table]
public partial class triggerconfig : RawData<int>
{
    public int type;
    public int areaId;
    public int maxNum;
    public int cooldown;
    public int triggerType;
    public List<triggerconfig_cond>? condition;
    public int tarType;
    public int defaultOpen;
    public List<triggerconfig_result>? result;
}
