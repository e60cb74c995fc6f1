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

    /// <summary>Takes the place of <see cref="entity_conf"/> once the row is read.</summary>
    [NotColumn]
    public Dictionary<int, entity_hud_option_entity_conf>? entity_dict;

    /// <summary>Set by the scripts: the row's own flags then hold for every entity of the kind.</summary>
    [NotColumn]
    public bool overriding;

    public override void DoneRead()
    {
        entity_dict = entity_conf?.ToDictionary(entry => entry.id);
        entity_conf = null;
    }
}
