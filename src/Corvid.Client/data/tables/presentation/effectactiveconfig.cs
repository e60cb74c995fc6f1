namespace ConfigData;

/// <summary>A list of effects.</summary>
[Table]
public partial class effectactiveconfig : RawData<int>
{
    public List<int>? effectlist;
}
