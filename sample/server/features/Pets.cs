using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>
/// A player who asks gets a pet, which stays until asked again. Its client runs its AI: the server follows the pet's
/// walks and judges its casts, as it does the player's.
/// </summary>
public sealed class Pets : Feature
{
    public const string Name = "小白";

    // It looks like a grey wolf, whose row it shares.
    private const int Row = 1;
    private const int Look = 101;
    private const ulong FullHp = 400;
    private const int BiteDamage = 14;
    private const float BiteDelay = 0.3f;
    private const float Reach = 4f;

    private readonly Dictionary<Player, Entity> _pets = [];

    private World World => Server.Get<World>();

    public Entity? Of(Player player) => _pets.GetValueOrDefault(player);

    public override void Start()
    {
        Players players = Server.Get<Players>();
        players.On(255, 5, (player, _) => Toggle(player));
        players.On(1, 4, Move);
        players.On(34, 15, Cast);
        // A pet goes along to another map.
        players.Arrived += player =>
        {
            if (_pets.ContainsKey(player))
            {
                Dismiss(player);
                Call(player);
            }
        };
    }

    public override void Left(Session session)
    {
        foreach (Player player in _pets.Keys.Where(player => player.Session == session).ToList())
            Dismiss(player);
    }

    private void Toggle(Player player)
    {
        if (_pets.ContainsKey(player))
            Dismiss(player);
        else
            Call(player);
    }

    private void Call(Player player)
    {
        var pet = new Entity(World.NewHandle(), EntityKind.Pet, Name)
        {
            Id = Row,
            Model = Look,
            Owner = player.Handle,
            MaxHp = FullHp,
            Hp = FullHp,
            Speed = player.Speed,
            Map = player.Map,
            Position = player.Position + new Vector2(1f, -1f),
        };
        _pets[player] = World.Add(pet);
    }

    private void Dismiss(Player player)
    {
        if (_pets.Remove(player, out Entity? pet))
            World.Remove(pet);
    }

    private void Move(Player player, MessageReader request)
    {
        long handle = request.Long();
        (Vector2 from, _, Vector2 to) = (request.Point(), request.Int(), request.Point());
        if (Of(player) is not { } pet || pet.Handle != handle)
            return;
        World.Follow(pet, from, to);
    }

    // The pet's client has found the target in range; the server only checks that it is near enough to be true.
    private void Cast(Player player, MessageReader request)
    {
        (ushort skill, long target) = (request.UShort(), request.Long());
        if (Of(player) is not { } pet)
            return;

        player.Session.Send(new Message(34, 15).Byte(0).UShort(skill).Int(0).Long(pet.Handle));
        if (World.Find(target) is Beast { IsDead: false } monster && pet.DistanceTo(monster) <= Reach)
            Server.After(BiteDelay, () => Server.Get<Vitals>().Strike(pet, monster, BiteDamage));
    }
}
