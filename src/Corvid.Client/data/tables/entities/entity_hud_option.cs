namespace ConfigData;

/// <summary>The name plate and hit-point bar flags of one kind of entity.</summary>
[Table]
public partial class entity_hud_option : RawData<int>
{
    public int name_flag;
    public int hp_flag;
    public List<entity_hud_option_mt_conf>? monster_type_conf;
    public List<entity_hud_option_entity_conf>? entity_conf;
    public string jsonData = "";
}
