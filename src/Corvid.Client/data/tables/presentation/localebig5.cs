namespace ConfigData;

/// <summary>A display text in traditional Chinese, by its key.</summary>
[Table]
public partial class localebig5 : RawData<string>
{
    public string cs_string = "";
}
