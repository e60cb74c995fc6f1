using System.Globalization;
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
    public static SkillUsage? UpdateEntitySkill(Creature creature, object?[] entry) =>
        SetUp(creature, entry, SkillSlotType.eAwakeEnter, Read(entry, Entry.CoolDown));

    /// <summary>Gives the main player the skill of an entry and sets its skills up again; <paramref name="add"/> is not read.</summary>
    public static SkillUsage? UpdateSkill(object?[] entry, bool add)
    {
        if (Player.OrNull() is not { } player || UpdateEntitySkill(player, entry) is not { } usage)
            return null;

        player.mSkillModule?.Initialize();
        return usage;
    }

    // A cool-down of 0 takes the table's.
    internal static SkillUsage? SetUp(Creature creature, object?[] entry, SkillSlotType lastSlot, int coolDown)
    {
        if (entry.Length <= (int)Entry.Priority)
            throw new ArgumentException("a skill entry needs nine values", nameof(entry));

        var slot = (SkillSlotType)Read(entry, Entry.Slot);
        if (slot < SkillSlotType.eAttack || slot > lastSlot)
            return null;

        (int id, int level) = ((ushort)Read(entry, Entry.Id), (byte)Read(entry, Entry.Level));
        if (creature.SetupSkillUsage(id, level, coolDown, Read(entry, Entry.IsUsable) != 0, slot) is not { } usage)
            return null;

        usage.group = Read(entry, Entry.Group);
        if (Read(entry, Entry.RemainingCoolDown) is > 0 and var remaining)
            usage.mLastUseTime = Time.Unscaled - (usage.CDTime - remaining / 1000f);
        if (Read(entry, Entry.Type) is > 0 and var type)
            usage.type = (SkillType)type;
        if (Read(entry, Entry.Priority) is > 0 and var priority)
            usage.priority = priority;
        return usage;
    }

    private static int Read(object?[] entry, Entry place) =>
        Convert.ToInt32(entry.ElementAtOrDefault((int)place), CultureInfo.InvariantCulture);
}
