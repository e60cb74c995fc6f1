namespace ConfigData;

/// <summary>The shape of <see cref="monstertype.jsonData"/>.</summary>
public sealed class monstertype_jsondata
{
    public int camp;
    public int priority_switch;
}
