namespace GameState;

/// <summary>What the scripts have said about the scene that is being entered.</summary>
public sealed class SceneEnterParam
{
    public ushort Fb_id;
    public ushort Scene_id;
    public int Player_x;
    public int Player_y;
    public int IsTeleported;
    public string SceneName = "";

    /// <summary>The map's configuration package is named after it.</summary>
    public string MapName = "";
    public string OwnerName = "";
    public int camera_param_id;
    public int map_file_name;
}
