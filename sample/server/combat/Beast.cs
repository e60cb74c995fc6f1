/*
 * Holds the state of one monster's life: the constructor copies its figures from the breed and
 * places it at home with full health, and the settable properties change as it fights and wanders.
 */
using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>One life of a monster. <see cref="Monsters"/> thinks for it.</summary>
public sealed class Beast : Entity
{
    public Beast(long handle, Breed breed, int map, Vector2 home)
        : base(handle, EntityKind.Monster, breed.Name)
    {
        (Breed, Home, Map, Position) = (breed, home, map, home);
        (Id, Model, Level, Speed, MaxHp, Hp) = (breed.Id, breed.Model, breed.Level, breed.Speed, breed.Hp, breed.Hp);
    }

    public Breed Breed { get; }
    public Vector2 Home { get; }
    public Player? Foe { get; set; }
    public int Casts { get; set; }
    public double NextThought { get; set; }
    public double NextStroll { get; set; }
}
