/*
 * Declares the settings as columns of a generated table, so the order of the public fields is the
 * order of the cells in the file. Inserting, removing or moving a field changes the layout, and
 * table files must then be built again to match. The row is fetched like that of any other table,
 * by its key.
 */
namespace ConfigData;

/// <summary>The global settings, in the one row 0: hard-point names, revival, home pets and emotes.</summary>
[Table]
public partial class commonconfig : RawData<int>
{
    public int combo_time;
    /// <summary>
    /// Starts as an empty string, so a column for which the cell source has no cell leaves text
    /// rather than null.
    /// </summary>
    public string HP_TAG_OVERHEAD = "";
    public string HP_TAG_FOOT = "";
    public string HP_TAG_HIT = "";
    public string HP_TAG_LH = "";
    public string HP_TAG_RH = "";
    public string HP_TAG_EFFECT = "";
    public string HP_HAIR = "";
    public string HP_HAT = "";
    public string HP_LEFTHAND = "";
    public string HP_RIGHTHAND = "";
    public string HP_WING = "";
    public string HP_BODY_CAMERA = "";
    public string HP_MOUNT = "";
    public string HP_TAG_HALO = "";
    public string HP_TAG_RUNE = "";
    /// <summary>
    /// Unlike the strings, a list starts as null and stays so when its column has no cell, so check
    /// before use.
    /// </summary>
    public List<string>? TagRenderBody_Parts;
    public List<string>? TagRenderModel_Parts;
    public int ReLiveAttConf_stoneId;
    public int ReLiveAttConf_moneyType;
    public int ReLiveAttConf_price;
    public int ReLiveAttConf_reliveCdTime;
    public float ReLiveAttConf_safeHp;
    public int ReLiveAttConf_resurrecttime;
    public List<int>? otherlinecost;
    public List<int>? buildaccelerate;
    public int petlevel_percent;
    public int homepet_walk_fly_ratio;
    public int homepet_fly_out_speed;
    public int homepet_born_effect;
    public int homepet_idle_min_time;
    public int homepet_idle_max_time;
    public int homepet_fly_effect;
    public int girl_meet_grid_emoctid;
    public int boy_meet_boy_emoctid;
    public int boy_meet_grid_emoctid;
    public int idle_emoctid;
    public int walk_emoctid;
    public int fly_emoctid;
}
