namespace ConfigData;

/// <summary>The parameters of an area attribute.</summary>
[Table]
public partial class areaattributeconfig : RawData<int>
{
    public int type;
    public List<int>? paramlist;
    public string jsonData = "";
}
