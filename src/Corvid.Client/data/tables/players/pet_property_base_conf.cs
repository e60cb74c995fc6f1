namespace ConfigData;

/// <summary>The experience that a pet level takes.</summary>
[Table]
public partial class pet_property_base_conf : RawData<int>
{
    public int level;
    public int exp;
}
