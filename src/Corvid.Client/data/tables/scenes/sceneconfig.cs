/*
 * Describes one scene and ties it to other tables by id. The teleport column lists teleportconfig
 * rows, whose fromSceneid and toSceneid refer back to scenes, and camera_param_id picks a
 * camera_config row. The map folder number in scenedataname is a column apart from both
 * mapfilename and the row id.
 */
namespace ConfigData;

/// <summary>A scene: its data, NPCs, areas, teleports, music, camera, map and preloads.</summary>
[Table]
public partial class sceneconfig : RawData<int>
{
    public int minlevel;
    public string scencename = "";
    public int mapfilename;

    /// <summary>The number of its folder under "scenemap".</summary>
    [Names(NameKind.Map)]
    public int scenedataname;
    public bool noSelectLine;
    public List<int>? npc;
    public List<int>? refreshList;
    public int defaultDirection;
    public List<int>? relive;
    public List<int>? area;
    public List<List<int>>? dynMove;

    /// <summary>
    /// Each value is a teleportconfig row id, not a scene id; the destination scene is found in
    /// that row's toSceneid.
    /// </summary>
    [Names(NameKind.Row, nameof(teleportconfig))]
    public List<int>? teleport;
    public List<int>? forbiddenitem;
    public List<int>? forbiddenskill;
    public int lootRange;
    public int lootCD;
    public int uilayout;
    public int music;
    public int musicBackup;
    public int musicInterval;

    [Names(NameKind.Row, nameof(camera_config))]
    public int camera_param_id;
    public int ui_type;
    public bool effect_switch;
    public List<int>? map_rate;
    public List<int>? map_offset;
    public int map_Rot_offset;
    public int map_Rot;
    public string map_image_name = "";
    public int map_icon_id;
    public string map_level_area = "";
    public bool isShowMap;
    public bool pathfindingSpeedup;
    public bool isPlane;
    public int relaxSceneId;
    public List<int>? preloadModelAssets;
    public List<int>? preloadEffects;
    public List<int>? cullRule;
    public int resourceIndex;
    public bool field;
    public string jsonData = "";
}
