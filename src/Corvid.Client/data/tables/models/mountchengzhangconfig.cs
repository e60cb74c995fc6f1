/*
 * Holds one growth stage in plain columns; the lists, among them the nested attr, are nullable and
 * need a check before use.
 */
namespace ConfigData;

/// <summary>A growth stage of a mount.</summary>
[Table]
public partial class mountchengzhangconfig : RawData<int>
{
    public int consumeid;
    public List<int>? baseRate;
    public List<int>? expendRate;
    public int levelUpExp;
    public List<List<int>>? attr;
    public int modelid;
    public bool modelShow;
    public List<int>? zhuHun;
    public List<int>? zhuLing;
    public string name = "";
}
