namespace Corvid.SampleServer;

/// <summary>A kind of monster. Its id is a row of the client's monster table, and it uses its skills in turn.</summary>
public sealed record Breed(
    int Id,
    string Name,
    int Model,
    int Level,
    ulong Hp,
    uint Speed,
    float Radius,
    int Coins,
    int[] Items,
    Skill[] Skills
)
{
    /// <summary>Whether one that falls comes back to its spot a while later, as the meadows' monsters do.</summary>
    public bool Returns { get; init; } = true;

    public static readonly Breed Wolf = new(
        1,
        "灰狼",
        101,
        Level: 3,
        Hp: 160,
        Speed: 400,
        Radius: 0.5f,
        Coins: 12,
        Items: [1, 2, 8],
        [Skill.Bite]
    );

    /// <summary>The west pasture's, for a hero who has just come: it bites softly and falls soon.</summary>
    public static readonly Breed Cub = new(
        4,
        "幼狼",
        101,
        Level: 1,
        Hp: 90,
        Speed: 360,
        Radius: 0.5f,
        Coins: 6,
        Items: [1, 2, 8],
        [Skill.Bite with { Damage = 8, CoolDown = 2.2f }]
    );
    public static readonly Breed Golem = new(
        2,
        "山岭巨像",
        102,
        Level: 10,
        Hp: 1600,
        Speed: 220,
        Radius: 1.5f,
        Coins: 300,
        Items: [6],
        [Skill.Bite with { Damage = 45, Range = 3f }, Skill.Quake]
    );
}
