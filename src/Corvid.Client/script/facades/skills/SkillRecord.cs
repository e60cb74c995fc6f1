/*
 * Keeps who used which skill and action, where and when, in a pooled object that Create obtains
 * and fills through Set.
 */
using Common;

namespace Framework;

/// <summary>The last skill that was used on a creature.</summary>
public sealed class SkillRecord : PoolAbleObject<SkillRecord>
{
    public long srcHandle { get; private set; }
    public int skillID { get; private set; }
    public int actionID { get; private set; }
    public float x { get; private set; }
    public float z { get; private set; }

    /// <summary>In game time.</summary>
    public float timestamp { get; private set; }

    public static SkillRecord Create(long handle, int skillId, int actionId, float x, float z)
    {
        SkillRecord record = _Create();
        record.Set(handle, skillId, actionId, x, z);
        return record;
    }

    /// <summary>
    /// Overwrites each field in one go, so a reused record keeps nothing of its former use; the
    /// time is that of this call.
    /// </summary>
    public void Set(long handle, int skillId, int actionId, float x, float z) =>
        (srcHandle, skillID, actionID, this.x, this.z, timestamp) = (handle, skillId, actionId, x, z, Time.Now);
}
