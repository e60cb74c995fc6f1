/*
 * Reads the SpawnPool on the same object at each call and turns its template pools into a count or
 * newline-separated text, changing nothing.
 */
namespace PoolSystem;

/// <summary>Lists the contents of the spawn pool on its object, for diagnostics.</summary>
public sealed class SpawnPoolInfo : Behaviour
{
    private SpawnPool Pool =>
        GetComponent<SpawnPool>() ?? throw new InvalidOperationException($"'{Name}' has no spawn pool.");

    public static Stats EditorGetStats(SpawnPoolInfo info) => new(info.Pool.Count);

    public static string EditorGetPrefab(SpawnPoolInfo info) =>
        string.Join('\n', info.Pool.PrefabPools.Select(pool => pool.prefabPoolName));

    public static string EditorGetActive(SpawnPoolInfo info) => info.Describe(pool => pool.spawned);

    public static string EditorGetInActive(SpawnPoolInfo info) => info.Describe(pool => pool.despawned);

    /// <summary>
    /// Each template pool gives a heading, then its instances indented by two spaces: "Orc" holding
    /// a and b gives the lines "Orc:", "  a", "  b". One with no instances still shows its heading.
    /// </summary>
    private string Describe(Func<PrefabPool, IEnumerable<Transform>> instancesOf) =>
        string.Join(
            '\n',
            Pool.PrefabPools.SelectMany(pool =>
                instancesOf(pool).Select(instance => $"  {instance.Name}").Prepend($"{pool.prefabPoolName}:")
            )
        );

    /// <summary>How many instances are out.</summary>
    public readonly record struct Stats(int Created);
}
