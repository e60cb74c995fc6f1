using GameState;
using NetWorkUnit;

namespace ConfigData;

// Each list of what the scripts care about becomes a set once the row is read.
public partial class entityscriptoptions
{
    [NotColumn]
    public HashSet<int>? buff_lua_should_care_lookup;

    [NotColumn]
    public HashSet<int>? buff_effect_lua_should_care_lookup;

    [NotColumn]
    public HashSet<int>? buff_groupId_lua_should_care_lookup;

    [NotColumn]
    public HashSet<int>? eff_lua_should_care_lookup;

    /// <summary>The attributes whose changes go to the entity's script callback.</summary>
    [NotColumn]
    public HashSet<int>? attr_change_event_lookup;

    /// <summary>The attributes that the scripts want in the tables made for them.</summary>
    [NotColumn]
    public List<int>? totable_options;

    public override void DoneRead()
    {
        buff_lua_should_care_lookup = TakeAsSet(ref buff_lua_should_care);
        eff_lua_should_care_lookup = TakeAsSet(ref eff_lua_should_care);
        buff_groupId_lua_should_care_lookup = TakeAsSet(ref buff_groupId_lua_should_care);
        buff_effect_lua_should_care_lookup = TakeAsSet(ref buff_effect_lua_should_care);
    }

    /// <summary>Null keeps the attributes that were set before.</summary>
    public void SetAttrChangeLuaEvent(int[]? change)
    {
        if (change is not null)
            attr_change_event_lookup = [.. change];
    }

    public bool HasAttrChangeLuaEvent(int attributeId) => attr_change_event_lookup?.Contains(attributeId) == true;

    /// <summary>Whether a buff must be reported to the scripts.</summary>
    public bool CheckToLua(otherPlayerbufferStruct buff)
    {
        foreach (otherPlayerbufferStruct_Effect effect in buff.effects)
        {
            if (buff_effect_lua_should_care_lookup?.Contains(effect.type) == true)
                return true;
        }
        return buff_lua_should_care_lookup?.Contains(buff.id) == true
            || (
                buff_groupId_lua_should_care_lookup is { } groups
                && BufferModel.Instance().GetBuffer(buff.id) is { } row
                && groups.Contains(row.groupId)
            );
    }

    private static HashSet<int>? TakeAsSet(ref List<int>? list) => Interlocked.Exchange(ref list, null)?.ToHashSet();
}
