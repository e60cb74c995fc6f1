namespace Corvid.SampleServer;

/// <summary>The attributes that this server changes, by the client's ids.</summary>
public enum Stat
{
    Hp = 8,
    Mana = 10,

    /// <summary>The walking speed, in centimetres a second.</summary>
    Speed = 11,

    /// <summary>Bits of the creature's state; the client reads bit 5 as "in battle".</summary>
    State = 47,

    /// <summary>The steed ridden, 0 on foot.</summary>
    Mount = 52,
    Coins = 83,
}
