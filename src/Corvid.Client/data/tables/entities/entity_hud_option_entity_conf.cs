namespace ConfigData;

/// <summary>The display flags of one entity configuration.</summary>
[CellRecord]
public sealed partial class entity_hud_option_entity_conf
{
    public int id;
    public int name_flag;
    public int hp_flag;
}
