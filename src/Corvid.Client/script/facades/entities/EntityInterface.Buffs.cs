/*
 * Lets scripts add and end buffs on a creature, show buff visuals alone, and read its attributes
 * and camp value. Each call looks the creature up by id and forwards to it. The four calls that
 * start or end a buff or its visuals go through FindOrLog, so a missing creature is logged and
 * reported as false or 0; the other calls go through Find, which throws. A handle ties a start to
 * its end, so the script must keep the one that it passed or received.
 */
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Lua;

// Buffs, attributes and camps.
public static partial class EntityInterface
{
    public static bool Creature_AddBuff(int id, int BuffID, long BuffHandle, int BuffLayer)
    {
        if (!FindOrLog(id, out Creature? creature))
            return false;

        // The cast to byte keeps only the low 8 bits in C#'s default unchecked context, so layers
        // 0 to 255 arrive intact while 300 would arrive as 44.
        creature.AddBuffer(
            new otherPlayerbufferStruct
            {
                id = BuffID,
                buff_handle = BuffHandle,
                layer = (byte)BuffLayer,
            }
        );
        return true;
    }

    public static bool Creature_RemoveBuff(int id, long BuffHandle)
    {
        if (!FindOrLog(id, out Creature? creature))
            return false;

        creature.RemoveBuffer(BuffHandle);
        return true;
    }

    /// <summary>Shows a buff without giving it. The handle that ends it is negative.</summary>
    public static long Creature_StartBuffEffect(int id, int BuffID)
    {
        if (!FindOrLog(id, out Creature? creature))
            return 0;

        // The handle is made on the client and returned because Creature_EndBuffEffect needs the
        // same value to end these visuals. A result of 0 means that no creature was found.
        long handle = BufferControl.GeneraterClientBufferHandle();
        creature.StartBuffVisuals(handle, BufferModel.Instance().GetBuffer(BuffID), replace: true);
        return handle;
    }

    public static bool Creature_EndBuffEffect(int id, long BuffHandle)
    {
        if (!FindOrLog(id, out Creature? creature))
            return false;

        creature.stateEffect.EndBuff(BuffHandle);
        return true;
    }

    /// <summary>The layer and the remaining milliseconds of each such buff.</summary>
    public static int[] Creature_GetAllBuffInfo(int id, int buffID) => Find(id).GetAllBuffInfo(buffID);

    /// <summary>The remaining milliseconds of the first such buff, or -1.</summary>
    public static int Creature_GetBuffInfo(int id, int buffID, out int layer) =>
        Find(id).GetBuffInfo(buffID, out layer);

    public static int Creature_GetAttrInt(int id, int key) => Find(id).GetAttrInt(key);

    public static uint Creature_GetAttrUInt(int id, int key) => Find(id).GetAttrUInt(key);

    public static float Creature_GetAttrFloat(int id, int key) => Find(id).GetAttrFloat(key);

    public static long Creature_GetAttrLong(int id, int key) => Find(id).GetAttrLong(key);

    public static ulong Creature_GetAttrULong(int id, int key) => Find(id).GetAttrULong(key);

    public static string Creature_GetAttrString(int id, int key) => Find(id).GetAttrString(key);

    public static void Creature_InitAttrShouldSendToLua(int id, int[] keys) => Find(id).InitAttrShouldSendToLua(keys);

    public static void Creature_SetAttrShouldSendToLua(int id, int key) => Find(id).SetAttrShouldSendToLua(key);

    public static void Creature_SetCampValue(int id, int value) => Find(id).SetCampValue(value);

    public static int Creature_CampValue(int id) => Find(id).CampValue;

    public static void Creature_SetCollider2DFlag(int id, int flag) => Find(id).SetCollider2DFlag(flag);
}
