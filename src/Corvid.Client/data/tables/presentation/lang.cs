namespace ConfigData;

/// <summary>A display text, by its key.</summary>
[Table]
public partial class lang : RawData<string>
{
    public string cs_string = "";
}
