namespace ConfigData;

/// <summary>The shader that replaces another inside the user interface.</summary>
[Table]
public partial class uishaderreplayconfig : RawData<int>
{
    public string defaultKey = "";
    public string replayKey = "";
}
