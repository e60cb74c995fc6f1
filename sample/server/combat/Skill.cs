namespace Corvid.SampleServer;

/// <summary>What a skill does. Times are in seconds and ranges in metres; both agree with the client's skill tables.</summary>
public sealed record Skill(int Id, int Damage, float Range)
{
    public static readonly Skill Slash = new(101, 24, 2.8f) { CoolDown = 0.4f, Delay = 0.25f };
    public static readonly Skill FrostRing = new(201, 55, 4f)
    {
        CoolDown = 5f,
        Mana = 20,
        Delay = 0.35f,
    };
    public static readonly Skill Dash = new(202, 35, 2.2f)
    {
        CoolDown = 6f,
        Mana = 10,
        Delay = 0.45f,
        Travel = 7f,
    };
    public static readonly Skill Fireball = new(203, 110, 10f)
    {
        CoolDown = 7f,
        Mana = 25,
        Delay = 0.1f,
        Charge = 1f,
        FlightSpeed = 16f,
    };
    public static readonly Skill Heal = new(204, 0, 0f)
    {
        CoolDown = 12f,
        Mana = 30,
        Healing = 120,
    };
    public static readonly Skill Thunder = new(205, 45, 3f)
    {
        CoolDown = 8f,
        Mana = 15,
        Delay = 0.4f,
    };
    public static readonly Skill Bite = new(301, 16, 2f) { CoolDown = 1.6f, Delay = 0.3f };
    public static readonly Skill Quake = new(302, 140, 4f)
    {
        CoolDown = 3.5f,
        Delay = 1.3f,
        IsArea = true,
    };

    /// <summary>The steps of the normal attack, which share one action.</summary>
    public static readonly Skill[] Combo =
    [
        Slash,
        Slash with
        {
            Id = 102,
            Damage = 28,
        },
        Slash with
        {
            Id = 103,
            Damage = 36,
            Delay = 0.3f,
        },
    ];
    public static readonly Skill[] OfPlayers = [.. Combo, FrostRing, Dash, Fireball, Heal, Thunder];

    public int Action { get; } = Id;
    public float CoolDown { get; init; }
    public int Mana { get; init; }
    public int Healing { get; init; }

    /// <summary>From the cast to the blow, or to the launch of what flies.</summary>
    public float Delay { get; init; }
    public float Charge { get; init; }
    public float FlightSpeed { get; init; }

    /// <summary>How far it carries its caster.</summary>
    public float Travel { get; init; }

    /// <summary>A monster's area skill strikes all who are still in range when it lands.</summary>
    public bool IsArea { get; init; }
}
