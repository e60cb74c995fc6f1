/*
 * Converts between game records and Lua tables in both directions. The totable functions read an
 * entity's attributes, buffs and effects and build tables through SetAttribute, PushBuffs and
 * PushEffects, which write to the table on top of the stack or leave a new one there. The skill
 * functions go the other way: ToObjectArray turns a script's table into nested object arrays,
 * which are handed to SkillInterface. Each function called by scripts returns the number of its
 * results, so the stack order at its end matters.
 */
using ConfigData;
using Framework;
using GameLogic;
using NetWorkUnit;
using static NetWorkUnit.NetWorkProtocolParser;

namespace Lua;

// Attribute records as script tables, and script tables as arrays.
public static partial class LuaCustomExport
{
    /// <summary>
    /// A bit of the second argument of entity_handle_totable, while the next two are bits of the
    /// third, so the equal values do not clash. Flags 1 and 3 ask for everything, 0 and 2 for
    /// effects only.
    /// </summary>
    private const int WithAttributes = 1;
    private const int WithBuffs = 1;
    private const int WithEffects = 2;
    /// <summary>
    /// The outermost table has depth 0, so depth 32 is still accepted and 33 throws.
    /// </summary>
    private const int DeepestTable = 32;

    /// <summary>(attributes, entity type) gives the buffs that the scripts care about, each at its own position, so with holes.</summary>
    public static int entity_buffs_totable(LuaStack stack)
    {
        stack.CheckCount(2);
        List<otherPlayerbufferStruct>? buffs = stack.CheckObject<EntityAttribute>(1)?.buffs;
        entityscriptoptions? options = CommonConfigModel.GetEntityscriptoptions(stack.CheckInt32(2));
        // Gives no result, instead of an empty table, when there are no buffs or when none of the
        // three lookups is set. One lookup is enough to go on; if no buff then passes it, the
        // script gets an empty table.
        if (
            buffs is not { Count: > 0 }
            || options
                is null
                    or {
                        buff_lua_should_care_lookup: null,
                        buff_effect_lua_should_care_lookup: null,
                        buff_groupId_lua_should_care_lookup: null
                    }
        )
            return 0;

        PushBuffs(stack, buffs, options);
        return 1;
    }

    /// <summary>
    /// (attributes, entity type) gives the effects that the scripts care about, each at its own position. Nothing
    /// registers it; it leaves the name "effs" under the list, for a caller that sets the field itself.
    /// </summary>
    public static int entity_effs_totable(LuaStack stack)
    {
        stack.CheckCount(2);
        List<effectStruct>? effects = stack.CheckObject<EntityAttribute>(1)?.effs;
        HashSet<int>? cared = CommonConfigModel.GetEntityscriptoptions(stack.CheckInt32(2))?.eff_lua_should_care_lookup;
        // Without a set of wanted ids nothing is given, unlike a null filter in PushEffects, which
        // lets everything through.
        if (cared is null || effects is not { Count: > 0 })
            return 0;

        stack.Push("effs");
        PushEffects(stack, effects, cared);
        return 1;
    }

    /// <summary>(handle, attribute flags, list flags) gives the entity's attributes by id, with "buffs" and "effs" as asked.</summary>
    public static int entity_handle_totable(LuaStack stack)
    {
        stack.CheckCount(3);
        // Whatever goes wrong, the log names the attribute that was being converted.
        int key = 0;
        try
        {
            (long handle, int attributeFlags, int listFlags) = (
                stack.CheckInt64(1),
                stack.CheckInt32(2),
                stack.CheckInt32(3)
            );
            // This throw lies inside the try, so it is logged with key 0 and then reaches the
            // caller.
            entity_attr attr = EntityManager.Instance.FindAttr(handle)
                ?? throw new LuaException($"entity {handle} has no attributes");

            // The table is sized for the attributes only when they were asked for.
            stack.NewTable(hashSize: (attributeFlags & WithAttributes) != 0 ? attr._data.Count : 0);
            int table = stack.Top;
            if ((attributeFlags & WithAttributes) != 0)
            {
                foreach ((int id, AttributeValue value) in attr._data)
                {
                    // Set before the conversion, so that a failure in SetAttribute is logged with
                    // the right id.
                    key = id;
                    SetAttribute(stack, attr, id, value);
                }
            }
            // With no buffs the field stays absent, so a script reads nil and not an empty list.
            if ((listFlags & WithBuffs) != 0 && attr.buffs.Count > 0)
            {
                PushBuffs(stack, attr.buffs, filter: null);
                // Takes the list off the stack, which puts the result table back on top for the
                // effects and for the return.
                stack.RawSet(table, "buffs");
            }
            if ((listFlags & WithEffects) != 0 && attr.effs.Count > 0)
            {
                PushEffects(stack, attr.effs, filter: null);
                stack.RawSet(table, "effs");
            }
            return 1;
        }
        catch (Exception)
        {
            // The key is 0 if the failure came before the first attribute. If it came while buffs
            // or effects were being added, it is the last attribute converted.
            EngineLog.Error($"key was {key}");
            throw;
        }
    }

    /// <summary>(table) gives an array, in which inner tables are arrays too.</summary>
    public static int TableToObjectArray(LuaStack stack)
    {
        stack.CheckCount(1);
        stack.Push(ToObjectArray(stack, 1));
        return 1;
    }

    /// <summary>(refresh, skills)</summary>
    public static int GameInterface_InitWithNetSkillList(LuaStack stack)
    {
        stack.CheckCount(2);
        // The script passes refresh first and skills second, while the call wants them the other
        // way round.
        SkillInterface.InitWithNetSkillList(ToObjectArray(stack, 2), stack.CheckInt32(1));
        return 0;
    }

    /// <summary>(skills)</summary>
    public static int GameInterface_Creature_UpdateWithNetSkillList(LuaStack stack)
    {
        stack.CheckCount(1);
        SkillInterface.UpdateWithNetSkillList(ToObjectArray(stack, 1));
        return 0;
    }

    /// <summary>(lookup id, refresh, skills)</summary>
    public static int GameInterface_Creature_InitWithNetSkillList(LuaStack stack)
    {
        stack.CheckCount(3);
        // The skills are converted only for a creature that exists; otherwise the error is logged
        // and the script carries on.
        if (Creature.GetObject(stack.CheckInt32(1), out Creature? creature))
            SkillInterface.InitWithNetSkillList(creature, ToObjectArray(stack, 3), stack.CheckInt32(2));
        else
            EngineLog.Error($"GameInterface_Creature_InitWithNetSkillList creature is Null {stack.CheckInt32(1)}");
        return 0;
    }

    /// <summary>(lookup id, skill)</summary>
    public static int GameInterface_Creature_UpdateEntitySkill(LuaStack stack)
    {
        stack.CheckCount(2);
        // An unknown lookup id is logged and not thrown, and the skill table is then left unread.
        if (Creature.GetObject(stack.CheckInt32(1), out Creature? creature))
            SkillInterface.UpdateEntitySkill(creature, ToObjectArray(stack, 2));
        else
            EngineLog.Error($"GameInterface_Creature_UpdateEntitySkill unable to find creature {stack.CheckInt32(1)}");
        return 0;
    }

    /// <summary>
    /// Reads positions 1 to the table's length; named keys are left out. For example { 5, { true,
    /// "a" }, print } becomes [5, [true, "a"], null]. The table argument must be a fixed stack
    /// index, because elements are pushed above it.
    /// </summary>
    private static object?[] ToObjectArray(LuaStack stack, int table, int depth = 0)
    {
        stack.CheckType(table, LuaType.Table);
        // Stops a table that contains itself from recursing without end.
        if (depth > DeepestTable)
            throw new LuaException("the table is nested too deeply, or holds itself");

        // Each level of nesting keeps one element on the stack while it descends, so each level
        // asks for its own slot.
        stack.Reserve(1);
        var array = new object?[stack.Length(table)];
        for (int index = 0; index < array.Length; index++)
        {
            stack.RawGet(table, index + 1);
            int top = stack.Top;
            // 64-bit integers may arrive as some other Lua type, so they are tested for by
            // content. Other values become null, which keeps later elements in their positions.
            array[index] = stack.TypeAt(top) switch
            {
                LuaType.Table => ToObjectArray(stack, top, depth + 1),
                LuaType.Boolean or LuaType.Number or LuaType.String => stack.ToAny(top),
                _ => stack.IsInt64(top) || stack.IsUInt64(top) ? stack.ToAny(top) : null,
            };
            // Undoes the RawGet, so the stack has the same height at the start of each round.
            stack.Pop();
        }
        return array;
    }

    /// <summary>
    /// Writes to the table on top of the stack, so the caller must have the result table there.
    /// </summary>
    private static void SetAttribute(LuaStack stack, entity_attr attr, int id, AttributeValue value)
    {
        // The type code says how to convert the value. Without one the attribute is logged and
        // left out of the table.
        if (attr.typelookup is null || !attr.typelookup.TryGetValue(id, out int code))
        {
            EngineLog.Error($"unable to find attr from lookup [{id}, {value.Boxed}] of entity {attr.handle}");
            return;
        }

        switch ((eDataType)code)
        {
            // Takes the enum values from Bool through UInt, and Float. A Bool reaches the script
            // as 1 or 0, not as true or false.
            case >= eDataType.Bool and <= eDataType.UInt or eDataType.Float:
                stack.SetElement(id, Convert.ToDouble(value.Boxed));
                break;
            // 64-bit values avoid the double: above 2^53 it cannot hold every whole number, and
            // 9007199254740993 would become 9007199254740992.
            case eDataType.Int64:
                stack.SetElement(id, value.To<long>());
                break;
            case eDataType.UInt64:
                stack.SetElement(id, value.To<ulong>());
                break;
            case eDataType.String:
                // A null text becomes an empty string, because a nil would leave the id out of the
                // table.
                stack.SetElement(id, value.Text ?? "");
                break;
            default:
                EngineLog.Error($"unknown type [{id}, {value.Boxed}]");
                // An unhandled type still gets an entry, 0, unlike an id that has no type at all.
                stack.SetElement(id, 0);
                break;
        }
    }

    private static void PushBuffs(LuaStack stack, List<otherPlayerbufferStruct> buffs, entityscriptoptions? filter)
    {
        stack.NewTable(buffs.Count);
        int list = stack.Top;
        foreach ((int index, otherPlayerbufferStruct buff) in buffs.Index())
        {
            // The index counts skipped buffs as well. If the second of three fails the filter, the
            // list has entries at 1 and 3.
            if (filter is not null && !filter.CheckToLua(buff))
                continue;

            stack.NewTable(hashSize: 5);
            stack.SetField("handle", buff.buff_handle);
            stack.SetField("id", buff.id);
            stack.SetField("time", buff.reset_time);
            stack.SetField("count", buff.count);
            stack.SetField("layer", buff.layer);
            stack.RawSet(list, index + 1);
        }
    }

    /// <summary>
    /// Leaves just the list on the stack. A null filter keeps every effect; otherwise an effect's
    /// id must be in the set, and skipped ones leave holes as in PushBuffs.
    /// </summary>
    private static void PushEffects(LuaStack stack, List<effectStruct> effects, HashSet<int>? filter)
    {
        stack.NewTable(effects.Count);
        int list = stack.Top;
        foreach ((int index, effectStruct effect) in effects.Index())
        {
            if (filter is not null && !filter.Contains(effect.id))
                continue;

            stack.NewTable(hashSize: 3);
            stack.SetField("type", effect.type);
            stack.SetField("id", effect.id);
            stack.SetField("time", effect.left_time);
            stack.RawSet(list, index + 1);
        }
    }
}
