using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>Holds what stands in the maps, and moves what walks. The maps are small, so a player sees all of its own.</summary>
public sealed class World : Feature
{
    private readonly Dictionary<long, Entity> _entities = [];
    private readonly List<Player> _players = [];
    private long _lastHandle = 1_000_000;

    public IReadOnlyCollection<Entity> Entities => _entities.Values;
    public IReadOnlyList<Player> Players => _players;

    public override void Start() { }

    public override void Tick(float elapsed)
    {
        foreach (Entity entity in _entities.Values)
        {
            if (entity.Goal is not { } goal)
                continue;
            entity.Position = entity.Position.Towards(goal, entity.Speed / 100f * elapsed);
            if (entity.Position == goal)
                entity.Goal = null;
        }
    }

    public long NewHandle() => ++_lastHandle;

    public Entity? Find(long handle) => _entities.GetValueOrDefault(handle);

    public bool Holds(Entity entity) => Find(entity.Handle) == entity;

    public T Add<T>(T entity)
        where T : Entity
    {
        Tell(entity, entity.Appear());
        if (entity is Player player)
        {
            foreach (Entity other in Around(player))
            {
                player.Session.Send(other.Appear());
                if (other.Goal is { } goal)
                    player.Session.Send(EntityMessages.Walk(other.Handle, other.Place, goal.ToWire()));
            }
            _players.Add(player);
        }

        _entities.Add(entity.Handle, entity);
        return entity;
    }

    public void Remove(Entity entity)
    {
        if (!_entities.Remove(entity.Handle))
            return;

        if (entity is Player player)
        {
            _players.Remove(player);
            foreach (Entity other in Around(player))
                player.Session.Send(EntityMessages.Leave(other.Handle));
        }
        Tell(entity, EntityMessages.Leave(entity.Handle));
    }

    /// <summary>Sends a message to all who see an entity, its own client included.</summary>
    public void Tell(Entity about, Message message) => Tell(about.Map, message, except: null);

    public void TellOthers(Entity about, Message message) => Tell(about.Map, message, except: about);

    /// <summary>Walks in a straight line: the server knows of no obstacles.</summary>
    public void Walk(Entity entity, Vector2 goal)
    {
        entity.Goal = goal;
        entity.Face(goal);
        TellOthers(entity, EntityMessages.Walk(entity.Handle, entity.Place, goal.ToWire()));
    }

    public void Halt(Entity entity)
    {
        entity.Goal = null;
        TellOthers(entity, EntityMessages.Stop(entity));
    }

    /// <summary>Takes a leg that a client found itself: the entity stands at its start, and a leg of no length is a stop.</summary>
    public void Follow(Entity entity, Vector2 from, Vector2 to)
    {
        entity.Position = from;
        if (from == to)
            Halt(entity);
        else
            Walk(entity, to);
    }

    /// <summary>Puts an entity elsewhere in its map, at once.</summary>
    public void Put(Entity entity, Vector2 position)
    {
        const int WithCameraReset = 3;
        const int Plain = 1;
        (entity.Position, entity.Goal) = (position, null);
        TellOthers(entity, EntityMessages.Teleport(entity.Handle, 0, entity.Place, entity.Facing, Plain));
        (entity as Player)?.Session.Send(
            EntityMessages.Teleport(entity.Handle, 0, entity.Place, entity.Facing, WithCameraReset)
        );
    }

    /// <summary>
    /// The first of the places around a point, in a fixed order, where no other player of the map stands within
    /// <see cref="Elbow"/>; the point itself when all are taken. So heroes put at one spot stand side by side, their
    /// plates apart, rather than on top of each other.
    /// </summary>
    public Vector2 Spot(int map, Vector2 point, Entity? self = null)
    {
        foreach (Vector2 offset in SpotOffsets)
        {
            Vector2 spot = point + offset;
            if (
                !_players.Exists(other =>
                    other != self && other.Map == map && Vector2.Distance(other.Position, spot) < Elbow
                )
            )
                return spot;
        }
        return point;
    }

    /// <summary>How far apart heroes put at one spot stand, in metres.</summary>
    public const float Elbow = 1.5f;

    // The first to the west, where the second hero has always started.
    private static readonly Vector2[] SpotOffsets =
    [
        Vector2.Zero,
        new(-Elbow, 0),
        new(Elbow, 0),
        new(0, -Elbow),
        new(0, Elbow),
        new(-Elbow, -Elbow),
        new(Elbow, Elbow),
        new(-Elbow, Elbow),
        new(Elbow, -Elbow),
        new(-2 * Elbow, 0),
        new(2 * Elbow, 0),
        new(0, -2 * Elbow),
        new(0, 2 * Elbow),
    ];

    public void SetHp(Entity entity, long hp)
    {
        entity.Hp = (ulong)Math.Clamp(hp, 0, (long)entity.MaxHp);
        (entity as Player)?.Session.Send(EntityMessages.OwnChange(Stat.Hp, entity.Hp));
        TellOthers(entity, EntityMessages.Change(entity.Handle, Stat.Hp, entity.Hp));
    }

    private IEnumerable<Entity> Around(Player player) => _entities.Values.Where(other => other.Map == player.Map);

    private void Tell(int map, Message message, Entity? except)
    {
        foreach (Player player in _players)
        {
            if (player.Map == map && player != except)
                player.Session.Send(message);
        }
    }
}
