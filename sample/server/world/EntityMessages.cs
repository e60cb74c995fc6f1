namespace Corvid.SampleServer;

/// <summary>The messages about entities, laid out as the sample's protocol description and the client's marshallers read them.</summary>
public static class EntityMessages
{
    private const int AttackInterval = 550;
    private const int NoEnd = -1;
    private const int NoTarget = 0;

    /// <summary>Tells a client of its own character, of the server with that number.</summary>
    public static Message Self(Entity player, int serverId) =>
        new Message(0, 3)
            .Long(player.Handle)
            .UShort(0)
            .Int(player.Id)
            .Int(player.Place.X)
            .Int(player.Place.Z)
            .Int(player.Facing)
            .Int(player.Model)
            .Int(player.Vocation)
            .Vitals(player)
            .Int(Player.FullMana)
            .UInt(Player.FullMana)
            .Outfit(player)
            .Int(serverId)
            .String(player.Name);

    /// <summary>Brings anyone else into view, standing, with no buffs or effects; a player with the number of its server.</summary>
    public static Message Appear(Entity entity)
    {
        Message message =
            entity.Kind == EntityKind.Player
                ? new Message(0, 4)
                    .String(entity.Name)
                    .Long(entity.Handle)
                    .Stance(entity)
                    .Int(entity.Vocation)
                    .Vitals(entity)
                    .Outfit(entity)
                    .Int((entity as Player)?.ServerId ?? 0)
                : new Message(0, 2)
                    .String(entity.Name)
                    .Long(entity.Handle)
                    .Int((int)entity.Kind)
                    .Stance(entity)
                    .Vitals(entity)
                    .UInt(entity.Speed)
                    .Int(0)
                    .Long(entity.Owner);
        return message.Byte(0).Byte(0);
    }

    public static Message Leave(long handle) => new Message(0, 5).Long(handle);

    public static Message Walk(long handle, (int X, int Z) from, (int X, int Z) to) =>
        new Message(0, 9).Long(handle).Int(from.X).Int(from.Z).Int(to.X).Int(to.Z);

    public static Message Stop(Entity entity) => new Message(0, 8).Long(entity.Handle).Point(entity.Position);

    public static Message Died(Entity entity, Entity killer) =>
        new Message(0, 35).Long(entity.Handle).Long(killer.Handle).Int(1);

    /// <summary>A change of the client's own character.</summary>
    public static Message OwnChange(Stat stat, ulong value) => new Message(0, 7).Changed(stat, value);

    public static Message Change(long handle, Stat stat, ulong value) =>
        new Message(0, 6).Long(handle).Changed(stat, value);

    /// <summary>A teleport through a point of the teleport table, or with 0 a plain placing.</summary>
    public static Message Teleport(long handle, int point, (int X, int Z) to, int facing, int kind = 1) =>
        new Message(0, 27).Long(handle).UShort(point).Int(to.X).Int(to.Z).UShort(facing).Byte(kind);

    /// <summary>A buff with one effect, which stays until it is removed; its time is only for show.</summary>
    public static Message AddBuff(long handle, long buffHandle, int buffId, int effectType, int milliseconds = NoEnd) =>
        new Message(4, 1)
            .Long(handle)
            .Long(handle)
            .Long(buffHandle)
            .Int(buffId)
            .Int(milliseconds)
            .UShort(0)
            .Byte(1)
            .Byte(1)
            .Byte(1)
            .Byte(effectType)
            .Byte(0)
            .ULong(0);

    public static Message RemoveBuff(long handle, long buffHandle) => new Message(4, 2).Long(handle).Long(buffHandle);

    // A 64-bit value goes as two changes, the low half first.
    private static Message Changed(this Message message, Stat stat, ulong value) =>
        stat == Stat.Hp
            ? message.Byte(2).Byte((int)stat).UInt((uint)value).Byte((int)stat + 1).UInt((uint)(value >> 32))
            : message.Byte(1).Byte((int)stat).UInt((uint)value);

    private static Message Stance(this Message message, Entity entity) =>
        message
            .Int(entity.Id)
            .Int(entity.Place.X)
            .Int(entity.Place.Z)
            .Int(NoTarget)
            .Int(NoTarget)
            .Int(entity.Facing)
            .Int(entity.Model);

    private static Message Vitals(this Message message, Entity entity) =>
        message.Int(entity.Level).ULong(entity.Hp).ULong(entity.MaxHp);

    private static Message Outfit(this Message message, Entity player) =>
        message
            .UInt(player.Speed)
            .Int(AttackInterval)
            .Int(0)
            .UInt(player.Weapon)
            .UInt(player.Mount)
            .UInt(player.Hair)
            .UInt(player.Wing);
}
