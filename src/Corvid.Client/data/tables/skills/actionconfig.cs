namespace ConfigData;

/// <summary>The triggers of an action.</summary>
[Table]
public partial class actionconfig : RawData<int>
{
    public List<int>? triggers;
}
