/*
 * Builds the server's skill messages by appending fields to a Message. The order and width of
 * those fields are the wire format, so a change here needs the same change in the client's reader.
 */
using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>The messages about skills.</summary>
public static class SkillMessages
{
    private const int Level = 1;
    private const int AttackSlot = 1;
    private const int SkillSlot = 2;

    /// <summary>
    /// The count goes first, as one byte, and cooldowns go in milliseconds: 0.4 s becomes 400.
    /// Skills are records, so Contains compares them by value.
    /// </summary>
    public static Message List(Skill[] skills) =>
        skills.Aggregate(new Message(255, 3).Byte(skills.Length), (list, skill) =>
            list.Byte(Skill.Combo.Contains(skill) ? AttackSlot : SkillSlot)
                .UShort(skill.Id)
                .Int((int)(skill.CoolDown * 1000f))
        );

    public static Message Answer(int skill, CastResult result) => new Message(5, 2).UShort(skill).UShort((int)result);

    public static Message HpChange(Entity source, Entity target, int amount, bool isCritical) =>
        new Message(5, 7).Long(source.Handle).Long(target.Handle).Int(amount).Bool(isCritical);

    /// <summary>Whom the client's own cast has reached.</summary>
    public static Message OwnResult(Entity caster, Skill skill, Entity[] hits) =>
        new Message(5, 8).Int(skill.Id).Int(skill.Action).Point(caster.Position).Handles(hits);

    /// <summary>
    /// Unlike the caster's own result, this one names the caster and its facing for onlookers.
    /// Action stays 101 for every combo step, since a "with" copy keeps it while Id changes.
    /// </summary>
    public static Message Result(Entity caster, Skill skill, Entity[] hits) =>
        new Message(5, 9)
            .Int(skill.Id)
            .Int(skill.Action)
            .Long(caster.Handle)
            .UShort(caster.Facing)
            .Point(caster.Position)
            .Handles(hits);

    public static Message Charge(Entity caster, Skill skill) =>
        new Message(5, 11).Long(caster.Handle).UShort(skill.Id).Byte(Level).Int((int)(skill.Charge * 1000f));

    /// <summary>
    /// A zero point means that the caster does not move.
    /// </summary>
    public static Message Cast(Entity caster, Skill skill, Vector2 moveTo = default) =>
        new Message(5, 13).Long(caster.Handle).UShort(skill.Id).Byte(Level).UShort(caster.Facing).Byte(0).Point(moveTo);

    public static Message ActionStart(Entity caster, Skill skill) =>
        new Message(5, 14)
            .Long(caster.Handle)
            .Int(skill.Id)
            .Int(skill.Action)
            .Point(caster.Position)
            .UShort(caster.Facing);

    /// <summary>
    /// An empty array still writes its count of 0.
    /// </summary>
    private static Message Handles(this Message message, Entity[] entities) =>
        entities.Aggregate(message.Int(entities.Length), (list, entity) => list.Long(entity.Handle));
}
