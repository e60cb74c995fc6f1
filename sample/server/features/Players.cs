using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>Gives each login a new character, follows its walks, and takes it from map to map.</summary>
public sealed class Players : Feature
{
    private const int FullHp = 600;
    private const float PortalReach = 5f;

    /// <summary>
    /// How long the character of a session that ended waits for its name to log in again. A client that gives a
    /// stalled link up closes it as one that leaves does, so the two cannot be told apart here.
    /// </summary>
    public const double KeptSeconds = 120;

    private readonly Dictionary<Session, Player> _players = [];

    // By name, the characters whose sessions ended within the last KeptSeconds: out of the world, but not forgotten.
    private readonly Dictionary<string, Player> _kept = [];

    /// <summary>A client has been told of its character, and is yet to load the map.</summary>
    public event Action<Player>? Created;

    /// <summary>A client has loaded a map, and has been shown what is in it.</summary>
    public event Action<Player>? Arrived;

    private World World => Server.Get<World>();

    /// <summary>A name keeps its character's id, by which the client files what it keeps of that character.</summary>
    public PlayerIds Ids { get; } = new();

    public override void Start()
    {
        Server.Get<Login>().Entered += Create;
        Server.On(255, 2, (session, request) => Arrive(Of(session), request.Int()));
        On(1, 1, Move);
        On(1, 3, (player, request) => player.Facing = request.UShort());
        On(0, 27, (player, request) => UsePortal(player, request.Int()));
    }

    public override void Left(Session session)
    {
        if (!_players.Remove(session, out Player? player))
            return;
        World.Remove(player);
        // A session whose name was taken by a newer one has handed its character on already.
        if (_players.Values.Any(each => each.Name == player.Name))
            return;
        _kept[player.Name] = player;
        Server.After(KeptSeconds, () =>
        {
            if (_kept.GetValueOrDefault(player.Name) == player)
                _kept.Remove(player.Name);
        });
    }

    public Player? Of(Session session) => _players.GetValueOrDefault(session);

    /// <summary>Handles a message from the players who are in a map. From any other client it is late, and ignored.</summary>
    public void On(byte system, byte message, Action<Player, MessageReader> handler) =>
        Server.On(system, message, (session, request) =>
        {
            if (Of(session) is { } player && World.Holds(player))
                handler(player, request);
        });

    /// <summary>Has a player's client load a map. The player is out of the world until it has.</summary>
    public void SendToMap(Player player, int map, Vector2 position)
    {
        World.Remove(player);
        (player.Map, player.Position, player.Goal) = (map, position, null);
        player.Session.Send(new Message(255, 2).Int(map).Point(position));
    }

    /// <summary>
    /// One of the two heroes' looks, from the name alone, so that a name looks the same whatever the order in which the
    /// players log in: names whose first characters are neighbours, as Alice and Bob, look different.
    /// </summary>
    public static int LookOf(string name) => name.Length == 0 ? 1 : 2 - name[0] % 2;

    private void Create(Session session, string name)
    {
        // A name that logs in while its old session still plays, or soon after it ended, takes that character over,
        // as after a stall: the player comes back where he was, with what he had.
        Player? old = _players.Values.FirstOrDefault(each => each.Name == name && each.Session != session)
            ?? (_kept.Remove(name, out Player? kept) ? kept : null);
        Player player = _players[session] = old?.TakenOverBy(World.NewHandle(), session) ?? New(session, name);
        // A client given a character with no life offers no revival, so a fallen one comes back revived at his map's
        // home, as the revival he can no longer ask for would put him.
        if (player.IsDead)
            (player.Hp, player.Mana, player.Position) = (
                player.MaxHp,
                Player.FullMana,
                World.Spot(player.Map, Maps.HomeOf(player.Map))
            );
        session.Send(EntityMessages.Self(player, player.ServerId));
        if (old is not null)
        {
            World.Remove(old);
            session.Send(EntityMessages.OwnChange(Stat.Mana, (ulong)player.Mana));
            session.Send(EntityMessages.OwnChange(Stat.Coins, (ulong)player.Coins));
        }
        Created?.Invoke(player);
        SendToMap(player, player.Map, player.Position);
    }

    private Player New(Session session, string name)
    {
        int look = LookOf(name);
        return new Player(World.NewHandle(), name, session)
        {
            Id = Ids.Of(name),
            ServerId = Server.Options.ServerId,
            Model = look,
            Vocation = look,
            Weapon = (uint)look,
            Hair = (uint)look,
            // The second hero's wings fold away now and then.
            Wing = look == 2 ? 2u : 0u,
            Level = 5,
            MaxHp = FullHp,
            Hp = FullHp,
            Speed = 550,
            Position = World.Spot(Maps.Village, Maps.HomeOf(Maps.Village)),
        };
    }

    private void Arrive(Player? player, int map)
    {
        if (player?.Map != map || World.Holds(player))
            return;
        World.Add(player);
        Arrived?.Invoke(player);
    }

    // The client finds its own paths, and reports each leg; a leg of no length is a stop.
    private void Move(Player player, MessageReader request)
    {
        (Vector2 from, _, Vector2 to) = (request.Point(), request.Int(), request.Point());
        if (player.IsDead)
            return;

        World.Follow(player, from, to);
    }

    private void UsePortal(Player player, int id)
    {
        if (
            Server.Options.Portals.FirstOrDefault(each => each.Id == id && each.Map == player.Map) is not { } portal
            || player.IsDead
            || Vector2.Distance(player.Position, portal.Position) >= PortalReach
        )
        {
            World.Put(player, player.Position);
        }
        else if (!Maps.Has(portal.ToMap))
        {
            // Checked before the hero leaves his map: a client sent to a map that it cannot load would stay on the old
            // one, while the server had taken him out of it.
            Server.Report($"the portal {portal.Id} leads to the map {portal.ToMap}, which is not in Maps.Homes");
            Server.Get<Chat>().Tell(player, string.Format(NoSuchMapText, portal.ToMap));
            World.Put(player, player.Position);
        }
        else
        {
            SendToMap(player, portal.ToMap, portal.ToPosition);
        }
    }

    /// <summary>What a player is told of a portal that leads to a map which the game does not have.</summary>
    public const string NoSuchMapText = "无法前往地图 {0}：游戏中没有这张地图";
}
