namespace Corvid.SampleServer;

/// <summary>Places what never moves: the portals and the people of the village.</summary>
public sealed class Residents : Feature
{
    public const int Elder = 1;

    /// <summary>Keeps the village's arena, where the area map's row leads, and offers the staged duel.</summary>
    public const int ArenaHost = 2;

    /// <summary>Where the arena's host stands, beside the middle of the arena, to which the area map leads, facing it.</summary>
    public static readonly System.Numerics.Vector2 ArenaHostPlace = new(66.5f, 52);

    public override void Start()
    {
        World world = Server.Get<World>();
        foreach (Maps.Portal portal in Server.Options.Portals)
            world.Add(
                new Entity(world.NewHandle(), EntityKind.Portal, portal.Name)
                {
                    Id = portal.Id,
                    Map = portal.Map,
                    Position = portal.Position,
                }
            );

        world.Add(
            new Entity(world.NewHandle(), EntityKind.Npc, "村长")
            {
                Id = Elder,
                Model = 201,
                Level = 30,
                Position = new(45, 31),
                Facing = 230,
            }
        );
        world.Add(
            new Entity(world.NewHandle(), EntityKind.Npc, "擂台主")
            {
                Id = ArenaHost,
                Model = 201,
                Level = 40,
                Position = ArenaHostPlace,
                Facing = 90,
            }
        );
    }
}
