namespace ConfigData;

/// <summary>A teleport from one place to another, within a scene or between two.</summary>
[Table]
public partial class teleportconfig : RawData<int>
{
    [Names(NameKind.Row, nameof(sceneconfig))]
    public int fromSceneid;
    public int posx;
    public int posy;
    public string name = "";
    public int modelid;

    [Names(NameKind.Row, nameof(sceneconfig))]
    public int toSceneid;
    public int toPosx;
    public int toPosy;

    /// <summary>The departure area, then the arrival area.</summary>
    public List<int>? areaid;
    public List<int>? connectidNodes;
    public int eventid;
    public int behaviorid;
    public int changebehaviorid;
    public int posType;
    public int range;
    public float clientRange;
    public int actionid;
    public int nextPortId;
    public string jsonData = "";
}
