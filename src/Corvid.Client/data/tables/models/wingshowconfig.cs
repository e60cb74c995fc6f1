namespace ConfigData;

/// <summary>When a pair of wings fades in and out.</summary>
[Table]
public partial class wingshowconfig : RawData<int>
{
    public List<int>? ShowTime;
    public bool isNeedFade;
    public string jsonData = "";
}
