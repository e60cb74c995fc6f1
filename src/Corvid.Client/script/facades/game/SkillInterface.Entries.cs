/*
 * Turns one entry of a server's skill list, an array of loose values, into a skill of a creature.
 * The entry is checked first, then the creature sets up the skill, and the remaining values are
 * laid over the result.
 */
using System.Globalization;
using ConfigData;
using GameLogic;
using GameState;
using static GameState.SkillControl;

namespace Framework;

public static partial class SkillInterface
{
    /// <summary>The places in one entry of a server's skill list. Times are in milliseconds, and the last is optional.</summary>
    private enum Entry
    {
        Slot = 0,
        Id = 1,
        Level = 2,
        RemainingCoolDown = 3,
        IsUsable = 5,
        Type = 6,
        Group = 7,
        Priority = 8,
        CoolDown = 9,
    }

    /// <summary>Gives a creature the skill of an entry; null for an unknown slot or skill.</summary>
    public static SkillUsage? UpdateEntitySkill(Creature creature, object?[] entry)
    {
        if (entry.Length <= (int)Entry.Priority)
            throw new ArgumentException("a skill entry needs nine values", nameof(entry));

        // A place past the end gives null, which converts to 0, so an entry of nine values has a
        // cool-down of 0.
        int Read(Entry place) => Convert.ToInt32(entry.ElementAtOrDefault((int)place), CultureInfo.InvariantCulture);

        var slot = (SkillSlotType)Read(Entry.Slot);
        if (slot is < SkillSlotType.eAttack or > SkillSlotType.eAwakeEnter)
            return null;
        if (
            creature.SetupSkillUsage(
                (ushort)Read(Entry.Id),
                (byte)Read(Entry.Level),
                Read(Entry.CoolDown),
                Read(Entry.IsUsable) != 0,
                slot
            )
            is not { } usage
        )
            return null;

        usage.group = Read(Entry.Group);
        // Dates the last use back by the time already served: with a cool-down of 10000 and 4000
        // remaining, the use was 6 seconds ago.
        if (Read(Entry.RemainingCoolDown) is > 0 and var remaining)
            usage.mLastUseTime = Time.Unscaled - (Read(Entry.CoolDown) - remaining) * EntityDefines.MSEC_TO_SEC;
        // For type and priority, 0 or less keeps what the setup gave; the group is overwritten
        // whatever its value.
        if (Read(Entry.Type) is > 0 and var type)
            usage.type = (SkillType)type;
        if (Read(Entry.Priority) is > 0 and var priority)
            usage.priority = priority;
        return usage;
    }
}
