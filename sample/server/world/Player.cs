namespace Corvid.SampleServer;

/// <summary>The character of a client that has logged in. It is in the world only while its client shows the map.</summary>
public sealed class Player(long handle, string name, Session session) : Entity(handle, EntityKind.Player, name)
{
    public const int FullMana = 100;

    public Session Session => session;
    public int Mana { get; set; } = FullMana;
    public int Coins { get; private set; }

    /// <summary>The server that the character belongs to.</summary>
    public int ServerId { get; init; }

    public void AddMana(int amount)
    {
        Mana = Math.Clamp(Mana + amount, 0, FullMana);
        Session.Send(EntityMessages.OwnChange(Stat.Mana, (ulong)Mana));
    }

    public void AddCoins(int amount) => Session.Send(EntityMessages.OwnChange(Stat.Coins, (ulong)(Coins += amount)));

    /// <summary>What the character carries, by slot: the kit that every new character starts with, then its loot.</summary>
    public List<Stack> Bag { get; private init; } =
    [
        new(3, 1),
        new(4, 1),
        new(1, 99),
        new(1, 12),
        new(2, 30),
        new(7, 5),
        new(8, 64),
        new(8, 7),
        new(5, 1, IsNew: true),
        new(6, 2, IsNew: true),
        new(7, 1, IsNew: true),
    ];

    /// <summary>An item picked up joins the last stack of its kind, if there is one, as the client shows it.</summary>
    public void Carry(int item, int count)
    {
        int slot = Bag.FindLastIndex(stack => stack.Item == item);
        if (slot < 0)
            Bag.Add(new(item, count, IsNew: true));
        else
            Bag[slot] = new(item, Bag[slot].Count + count, IsNew: true);
    }

    /// <summary>
    /// The character of a name that a new session takes over: where it stood, its life, mana, coins and bag, for the
    /// session that now plays it.
    /// </summary>
    public Player TakenOverBy(long newHandle, Session newSession) =>
        new(newHandle, Name, newSession)
        {
            Id = Id,
            ServerId = ServerId,
            Model = Model,
            Vocation = Vocation,
            Weapon = Weapon,
            Hair = Hair,
            Wing = Wing,
            Level = Level,
            MaxHp = MaxHp,
            Hp = Hp,
            Speed = Speed,
            Map = Map,
            Position = Position,
            Facing = Facing,
            Mana = Mana,
            Coins = Coins,
            Mount = Mount,
            Bag = [.. Bag],
        };

    /// <summary>A stack of one item in the bag; a new one is marked until the player has looked at it.</summary>
    public readonly record struct Stack(int Item, int Count, bool IsNew = false);
}
