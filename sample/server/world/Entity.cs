namespace Corvid.SampleServer;

/// <summary>What the server knows of something that stands in a map. Places are in centimetres.</summary>
public sealed class Entity(long handle, EntityKind kind, string name)
{
    public long Handle => handle;
    public EntityKind Kind => kind;
    public string Name => name;

    /// <summary>A monster's or an NPC's row, or a player's account.</summary>
    public int Id { get; init; }
    public int Model { get; init; }
    public int Level { get; init; } = 1;
    public ulong MaxHp { get; init; } = 100;
    public uint Speed { get; init; } = 400;
    public long Owner { get; init; }
    public int Vocation { get; init; } = 1;
    public uint Weapon { get; init; }
    public uint Hair { get; init; }
    public uint Wing { get; init; }

    public uint Mount { get; set; }
    public ulong Hp { get; set; } = 100;
    public (int X, int Z) Place { get; set; }
    public int Facing { get; set; }
}
