namespace ConfigData;

/// <summary>Which sound each model makes in a scene.</summary>
[Table]
public partial class scenesoundindexconfig : RawData<int>
{
    public List<List<int>>? model_sound_map;
    public int default_sound_id;
    public string jsonData = "";
}
