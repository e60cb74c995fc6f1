namespace ConfigData;

/// <summary>The look of a dropped item. Rows -256 and -255 stand in for missing items and for money.</summary>
[Table]
public partial class dropobject_outfit_config : RawData<int>
{
    [Names(NameKind.Row, nameof(effectconfig))]
    public List<int>? effectID;
    public int count;
    public int displayTime;
    public List<float>? Bounds;
    public List<int>? quality_effect;
    public List<int>? trace_effect;
    public List<int>? hit_effect;
    public bool enable_name_hud;
    public bool enable_pick_hud;
    public string jsonData = "";
}
