using System.Numerics;

namespace Corvid.SampleServer;

/// <summary>What the server must know of the maps. It agrees with the client's scene and teleport tables.</summary>
public static class Maps
{
    public const int Village = 1;
    public const int Highland = 2;

    public static IReadOnlyList<Portal> Portals { get; } =
    [
        new(101, "前往寒鸦岭", Village, new(100, 100), Highland, new(26, 22)),
        new(201, "返回青石村", Highland, new(18, 18), Village, new(96, 96)),
    ];

    /// <summary>
    /// The maps that the game has, each with where players start on it and come back to life. A portal to a map that is
    /// not here is refused, and the hero stays where he is.
    /// </summary>
    public static IReadOnlyDictionary<int, Vector2> Homes { get; } =
        new Dictionary<int, Vector2> { [Village] = new(40, 29), [Highland] = new(26, 22) };

    public static bool Has(int map) => Homes.ContainsKey(map);

    /// <summary>Where players start, and come back to life; any map that is not listed takes the highland's place.</summary>
    public static Vector2 HomeOf(int map) => Homes.GetValueOrDefault(map, Homes[Highland]);

    public sealed record Portal(int Id, string Name, int Map, Vector2 Position, int ToMap, Vector2 ToPosition);
}
