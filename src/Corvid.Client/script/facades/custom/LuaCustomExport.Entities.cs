/*
 * Lets Lua scripts make creatures, put them into the world and search for them. The making
 * functions take typed arguments: EntityManager builds the creature, then Finish gives it its
 * attributes and script table and passes it to Spawn. The searching functions work on a LuaStack:
 * they read arguments by position, ask EntityManager, push what was found and return the number of
 * values pushed. A found creature reaches the script as the table bound to it earlier, so a
 * creature without a table counts as not found, except in the Detect functions, where PushEntity
 * builds a substitute.
 */
using ConfigData;
using GameLogic;
using GameState;
using NetWorkUnit;
using static ActorSystem.ActorEasyCollider2D;

namespace Lua;

// Making and finding entities. A search that finds nothing answers nothing, not an empty table.
public static partial class LuaCustomExport
{
    public static void CreatureSetTable(int id, LuaTable table) => Bind(id, table, nameof(CreatureSetTable));

    /// <summary>The table is looked at only when the creature is found, so a missing one is no error then.</summary>
    public static void SpawnCreature(int id, int entityOption, int teamID, LuaTable? table)
    {
        // The id here is the lookup id that CreateNPC and its siblings return, not the handle that
        // the searching functions take.
        if (!Creature.GetObject(id, out Creature? creature))
        {
            // No creature takes the table over on this path, so its reference is released here.
            table?.Dispose();
            EngineLog.Error($"SpawnCreature creature is Null {id}");
            return;
        }
        // The throw is evaluated before SetLuaTable is entered, so a missing table leaves the
        // creature unbound and unspawned.
        creature.SetLuaTable(table ?? throw new LuaException("bad argument #4 (table expected, got nil)"));
        Spawn(creature, entityOption, teamID);
    }

    /// <summary>Makes the kind of entity that the type calls for, and gives its lookup id.</summary>
    public static int CreateNPC(monster_attr attr, int entityType, int entityOption, int teamID, LuaTable table)
    {
        // Ownership decides between the player's own pet and another's, and between a summon and a
        // monster.
        bool isOwn = attr.owner == PlayerAvatarModel.Instance().PlayerHandle;
        // A number that matches no arm lands in the last one. There the owner must also be other
        // than 0: if the record's owner and the player's handle are both 0, isOwn is true, yet the
        // result is a monster and not a summon.
        Creature creature = (eEntityType)entityType switch
        {
            eEntityType.TYPE_NPC or eEntityType.TYPE_MOVING_NPC => EntityManager.CreateNPC(attr),
            eEntityType.TYPE_PET or eEntityType.TYPE_PLAYER_PET => isOwn
                ? EntityManager.CreatePlayerPet(attr)
                : EntityManager.CreateOtherPet(attr),
            eEntityType.TYPE_OBJ => EntityManager.CreateSceneTrap(attr),
            eEntityType.TYPE_TELEPORT or eEntityType.TYPE_BUILDING or eEntityType.TYPE_EFFECT =>
                EntityManager.CreateMapObject(attr),
            eEntityType.TYPE_COLLECTABLE => EntityManager.CreateCollectableCreature(attr),
            eEntityType.TYPE_HUMAN_MONSTER => EntityManager.CreateHumanMonster(attr),
            eEntityType.TYPE_DROP_ITEM_CLIENT => EntityManager.CreateDropObject(attr),
            _ => isOwn && attr.owner != 0 ? EntityManager.CreateSummon(attr) : EntityManager.CreateMonster(attr),
        };
        return Finish(creature, attr, entityOption, teamID, table);
    }

    /// <summary>
    /// The returned number is the creature's objectLookupID, as from CreateNPC, since both end in
    /// Finish.
    /// </summary>
    public static int CreateOtherPlayer(
        actor_attr attr,
        int entityType,
        int entityOption,
        int teamID,
        LuaTable table
    ) => Finish(EntityManager.CreateOtherPlayer(attr), attr, entityOption, teamID, table);

    public static int CreatePlayer(actor_attr attr, int entityType, int entityOption, int teamID, LuaTable table) =>
        Finish(EntityManager.CreatePlayer(attr), attr, entityOption, teamID, table);

    /// <summary>(handle) gives the entity's script table.</summary>
    public static int FindEntity(LuaStack stack)
    {
        stack.CheckCount(1);
        // The second test runs only after a hit. A creature that exists but has no script table
        // also gives 0 results.
        return EntityManager.Instance.FindEntity(stack.CheckInt64(1), out Creature? found) && PushTableOf(stack, found)
            ? 1
            : 0;
    }

    /// <summary>(handle, mask, greatest squared distance) gives a script table and the squared distance.</summary>
    public static int FindClosestEntity(LuaStack stack)
    {
        stack.CheckCount(3);
        Creature? found = EntityManager.Instance.FindClosestEntity(
            stack.CheckInt64(1),
            stack.CheckInt32(2),
            FloatAt(stack, 3),
            out float distance
        );
        // The distance is passed on even when nothing was found; PushClosest ignores it then.
        return PushClosest(stack, found, distance);
    }

    /// <summary>(handle, configuration id, greatest squared distance), with the same results.</summary>
    public static int FindClosestEntityByID(LuaStack stack)
    {
        stack.CheckCount(3);
        Creature? found = EntityManager.Instance.FindClosestEntityByID(
            stack.CheckInt64(1),
            stack.CheckInt32(2),
            FloatAt(stack, 3),
            out float distance
        );
        return PushClosest(stack, found, distance);
    }

    /// <summary>(handle, mask, range, ignoreDead, ignoreSelf, simple) gives a list of hits.</summary>
    public static int DetectEntityInCircle(LuaStack stack)
    {
        stack.CheckCount(6);
        // The sixth argument is not read here: PushHits takes it from the top of the stack, so
        // nothing may be pushed before that call.
        return PushHits(
            stack,
            EntityManager.Instance.DetectEntityInCircle(
                stack.CheckInt64(1),
                stack.CheckInt32(2),
                FloatAt(stack, 3),
                stack.CheckBoolean(4),
                stack.CheckBoolean(5)
            )
        );
    }

    /// <summary>(handle, mask, width, height, ignoreDead, ignoreSelf, simple)</summary>
    public static int DetectEntityInRect(LuaStack stack)
    {
        stack.CheckCount(7);
        // Width and height move the two switches to positions 5 and 6, and leave the seventh
        // argument on top for PushHits.
        return PushHits(
            stack,
            EntityManager.Instance.DetectEntityInRect(
                stack.CheckInt64(1),
                stack.CheckInt32(2),
                FloatAt(stack, 3),
                FloatAt(stack, 4),
                stack.CheckBoolean(5),
                stack.CheckBoolean(6)
            )
        );
    }

    /// <summary>(handle, mask, radius, angle, ignoreDead, ignoreSelf, simple)</summary>
    public static int DetectEntityInFan(LuaStack stack)
    {
        stack.CheckCount(7);
        // Same argument layout as the rectangle, with radius and angle as the two numbers.
        return PushHits(
            stack,
            EntityManager.Instance.DetectEntityInFan(
                stack.CheckInt64(1),
                stack.CheckInt32(2),
                FloatAt(stack, 3),
                FloatAt(stack, 4),
                stack.CheckBoolean(5),
                stack.CheckBoolean(6)
            )
        );
    }

    /// <summary>
    /// On success the creature holds the table. On failure the table is disposed and the error
    /// logged under the given function name, so the caller must not use the table after a null
    /// result.
    /// </summary>
    private static Creature? Bind(int id, LuaTable table, string function)
    {
        if (Creature.GetObject(id, out Creature? creature))
        {
            creature.SetLuaTable(table);
            return creature;
        }

        table.Dispose();
        EngineLog.Error($"{function} creature is Null {id}");
        return null;
    }

    private static int Finish(Creature creature, entity_attr attr, int entityOption, int teamID, LuaTable table)
    {
        // Attributes go in first and the table second, so that the creature already has both when
        // Spawn puts it into the world.
        creature.InitWithAttr(attr);
        creature.SetLuaTable(table);
        Spawn(creature, entityOption, teamID);
        return creature.objectLookupID;
    }

    private static void Spawn(Creature creature, int entityOption, int teamID)
    {
        EntityManager.SpawnCreature(creature, entityOption, teamID);
        // Registers the creature under its handle, which must therefore be set by now; searches by
        // handle go through the same EntityManager.
        EntityManager.Instance.AddEntity(creature.Handle, creature);
    }

    /// <summary>
    /// Lua numbers arrive as doubles, and the cast narrows them to the single precision that
    /// EntityManager takes.
    /// </summary>
    private static float FloatAt(LuaStack stack, int index) => (float)stack.CheckNumber(index);

    private static bool PushTableOf(LuaStack stack, Creature? creature)
    {
        // Covers both a null creature and one without a table. Nothing has been pushed when the
        // answer is false, so callers can return 0 or push something else.
        if (creature.OrNull()?.GetLuaTable() is not { } table)
            return false;

        table.PushTo(stack);
        return true;
    }

    private static int PushClosest(LuaStack stack, Creature? found, float distance)
    {
        if (!PushTableOf(stack, found))
            return 0;

        // The distance goes on after the table, which makes it the script's second result.
        stack.Push(distance);
        return 2;
    }

    // The last argument chooses plain entities over { entity, distance, angle }.
    private static int PushHits(LuaStack stack, List<CollideInfo> hits)
    {
        // Must be read before the first push, because Top stops being the last argument as soon as
        // the list is created.
        bool isSimple = stack.CheckBoolean(stack.Top);
        if (hits.Count == 0)
            return 0;

        stack.NewTable(hits.Count);
        // The list's index is kept as a fixed number, since further values are pushed above it.
        int list = stack.Top;
        for (int index = 0; index < hits.Count; index++)
        {
            if (isSimple)
            {
                PushEntity(stack, hits[index].entity);
            }
            else
            {
                // Example with six arguments: the list is at 7, this hit's table at 8 and the
                // entity at 9. RawSet on list + 1, which is 8, stores the entity as element 1 and
                // takes it off, so the hit's table is on top again for distance and angle.
                stack.NewTable(3);
                PushEntity(stack, hits[index].entity);
                stack.RawSet(list + 1, 1);
                stack.SetElement(2, hits[index].distance);
                stack.SetElement(3, hits[index].angle);
            }
            // Stores the entity or the hit's table and takes it off the stack, leaving the list on
            // top for the next round. Lua arrays start at 1, hence index + 1.
            stack.RawSet(list, index + 1);
        }
        return 1;
    }

    // An entity without a script table is { handle, id, type, x, y, z }.
    private static void PushEntity(LuaStack stack, Creature creature)
    {
        if (PushTableOf(stack, creature))
            return;

        Vector3 position = creature.Transform.Position;
        stack.NewTable(6);
        stack.SetElement(1, creature.Handle);
        // A creature without attributes gets id 0, which keeps all six positions filled.
        stack.SetElement(2, creature.EntityAttr?.id ?? 0);
        stack.SetElement(3, (int)creature.EntityType);
        stack.SetElement(4, position.X);
        stack.SetElement(5, position.Y);
        stack.SetElement(6, position.Z);
    }
}
