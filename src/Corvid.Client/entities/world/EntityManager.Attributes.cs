/*
 * Reaches attributes by two routes. GetAttr, FindAttr and the vocation readers look in the table
 * of bags kept here, while the typed getters and setters go through BagOf to the creature's own
 * EntityAttr. A bag in the table stays out of the typed accessors' reach until its creature is
 * among the entities.
 */
using Framework;
using NetWorkUnit;

namespace GameLogic;

// Attributes by handle. An unknown handle reads as nothing, and writing raises no change event.
public sealed partial class EntityManager
{
    /// <summary>
    /// AddAttr throws on a handle already in here, so replace a bag through the indexer, as
    /// CanEntityCreate does.
    /// </summary>
    private readonly Dictionary<long, entity_attr> mEntityAttrs = [];

    public static entity_attr? GetAttr(long handle) => Instance.OrNull()?.FindAttr(handle);

    /// <summary>Keeps the bag of an entity that has none yet.</summary>
    public static void AddAttr(entity_attr attr) => Instance.OrNull()?.mEntityAttrs.Add(attr.handle, attr);

    public static int GetAttrInt(long handle, int key) => BagOf(handle)?.GetInt(key) ?? 0;

    public static uint GetAttrUInt(long handle, int key) => BagOf(handle)?.GetUInt(key) ?? 0;

    public static float GetAttrFloat(long handle, int key) => BagOf(handle)?.GetFloat(key) ?? 0f;

    /// <summary>
    /// Null means no creature or no bag; a bag that lacks the string gives an empty one.
    /// </summary>
    public static string? GetAttrString(long handle, int key) =>
        BagOf(handle) is { } bag ? bag.GetString(key) ?? "" : null;

    public static void SetAttrInt(long handle, int key, int value) => BagOf(handle)?.SetInt(key, value);

    public static void SetAttrUInt(long handle, int key, uint value) => BagOf(handle)?.SetUInt(key, value);

    public static void SetAttrFloat(long handle, int key, float value) => BagOf(handle)?.SetFloat(key, value);

    public static void SetAttrString(long handle, int key, string? value) => BagOf(handle)?.SetString(key, value);

    public static void SetEntityScriptOptions(long handle, int type)
    {
        if (Instance.FindEntity(handle, out Creature? creature))
            creature.entityScriptOptions = CommonConfigModel.GetEntityscriptoptions(type);
    }

    public entity_attr? FindAttr(long handle) => mEntityAttrs.GetValueOrDefault(handle);

    public int GetHumanMonsterVocationID(long handle) => FindAttr(handle)?.human_monster_vocation ?? -1;

    /// <summary>
    /// Only a missing bag gives -1; one that is not an actor_attr makes the cast throw.
    /// </summary>
    public int GetOtherPlayerVocationID(long handle) => ((actor_attr?)FindAttr(handle))?.job ?? -1;

    private static entity_attr? BagOf(long handle) =>
        hasInstance && Instance.FindEntity(handle, out Creature? creature) ? creature.EntityAttr : null;
}
