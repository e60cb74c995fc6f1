namespace ConfigData;

/// <summary>The look of a halo.</summary>
[Table]
public partial class haloconfig : RawData<int>
{
    public List<int>? appearance;
    public string jsonData = "";
}
