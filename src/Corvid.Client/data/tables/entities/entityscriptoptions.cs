namespace ConfigData;

/// <summary>What the scripts create and hear about, for one kind of entity.</summary>
[Table]
public partial class entityscriptoptions : RawData<int>
{
    public bool createEntityInLua;

    /// <summary>A flag for each script event.</summary>
    public List<bool>? events;

    /// <summary>A flag for each spawn step.</summary>
    public List<bool>? spawnSteps;
    public int behaviorCount;
    public bool collider2D;
    public bool collider3D;
    public int shadowType;
    public int selectEffectType;
    public List<int>? buff_lua_should_care;
    public List<int>? buff_effect_lua_should_care;
    public List<int>? buff_groupId_lua_should_care;
    public List<int>? eff_lua_should_care;
}
