namespace ConfigData;

/// <summary>How a model is shown inside the user interface.</summary>
[Table]
public partial class characterinuidisplayconfig : RawData<int>
{
    public string jsonData = "";
}
