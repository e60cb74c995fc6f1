namespace ConfigData;

/// <summary>The height of the name plate on a mount model, for each player class.</summary>
[Table]
public partial class mountoffsetconfig : RawData<int>
{
    public List<float>? adBoardOffset;
    public string jsonData = "";
}
