namespace Corvid.SampleServer;

/// <summary>The attributes that this server changes, by the client's ids.</summary>
public enum Stat
{
    Hp = 8,
    Mana = 10,
    Coins = 83,
}
