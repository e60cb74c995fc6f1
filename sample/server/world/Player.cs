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
}
