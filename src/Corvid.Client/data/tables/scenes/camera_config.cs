namespace ConfigData;

/// <summary>A set-up of the map camera.</summary>
[Table]
public partial class camera_config : RawData<int>
{
    public float distance;
    public float min_distance;
    public float max_distance;
    public List<float>? angles;
    public float translateSmoothTime;
    public float rotatespeed;
    public float zoomspeed;
    public List<float>? secondTarget;
    public float angleYFixed;
    public float hightOffset;
    public List<int>? camera_space_eff;
    public string jsonData = "";

    /// <summary>Read from <see cref="jsonData"/>; null when that is empty.</summary>
    [NotColumn]
    public camera_user_data? userData;

    public override void DoneRead()
    {
        if (jsonData.Length > 0)
            userData = StoredJson.Read<camera_user_data>(jsonData);
    }
}
