namespace ConfigData;

/// <summary>The display texts of an attribute.</summary>
[Table]
public partial class entity_attr_desc : RawData<int>
{
    public string desc = "";
    public string up_desc = "";
    public string down_desc = "";
    public string num_desc = "";
    public int show_type;
    public string jsonData = "";
}
