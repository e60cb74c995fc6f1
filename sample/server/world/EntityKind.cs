namespace Corvid.SampleServer;

/// <summary>The entity types that this server sends, by their numbers on the wire.</summary>
public enum EntityKind
{
    Player = 0,
    Monster = 1,
    Npc = 2,
    Pet = 4,
    Trap = 5,
    Portal = 9,
    Drop = 22,
}
