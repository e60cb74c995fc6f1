namespace ConfigData;

/// <summary>The text of an equipment attribute.</summary>
[Table]
public partial class lang_equip_attr : RawData<int>
{
    public string language_string = "";
}
