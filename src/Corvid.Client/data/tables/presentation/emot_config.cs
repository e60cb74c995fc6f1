namespace ConfigData;

/// <summary>The icon of a chat emote, by its code.</summary>
[Table]
public partial class emot_config : RawData<string>
{
    public string icon = "";
}
