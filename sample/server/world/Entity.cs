using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>What the server knows of something that stands in a map.</summary>
public class Entity(long handle, EntityKind kind, string name)
{
    public long Handle => handle;
    public EntityKind Kind => kind;
    public string Name => name;

    /// <summary>A monster's or an NPC's row, or a player's account.</summary>
    public int Id { get; init; }
    public int Model { get; init; }
    public int Level { get; init; } = 1;
    public ulong MaxHp { get; init; } = 100;
    public long Owner { get; init; }
    public int Vocation { get; init; } = 1;
    public uint Weapon { get; init; }
    public uint Hair { get; init; }
    public uint Wing { get; init; }

    /// <summary>In centimetres a second. A change after it has appeared is told with <see cref="Stat.Speed"/>.</summary>
    public uint Speed { get; set; } = 400;
    public uint Mount { get; set; }
    public ulong Hp { get; set; } = 100;
    public int Facing { get; set; }
    public int Map { get; set; } = Maps.Village;
    public Vector2 Position { get; set; }

    /// <summary>Where it is walking to, if it is.</summary>
    public Vector2? Goal { get; set; }

    /// <summary>Its position as the wire has it.</summary>
    public (int X, int Z) Place
    {
        get => Position.ToWire();
        set => Position = Places.FromWire(value.X, value.Z);
    }

    public bool IsDead => Hp == 0;

    public float DistanceTo(Entity other) => Vector2.Distance(Position, other.Position);

    public void Face(Vector2 point)
    {
        if (point != Position)
            Facing =
                (int)(float.RadiansToDegrees(MathF.Atan2(point.X - Position.X, point.Y - Position.Y)) + 360f) % 360;
    }

    /// <summary>The message that brings it into a client's view.</summary>
    public virtual Message Appear() => EntityMessages.Appear(this);
}
