namespace TerraSupport;

/// <summary>Shows every zone the centre in each frame, once the game has said where that is.</summary>
public sealed class TerraCameraEffectZoneManager : Behaviour
{
    private static TerraCameraEffectZoneManager? s_TerraCameraEffectZoneManager;

    private readonly List<TerraCameraEffectZone?> m_Zone = [];

    static TerraCameraEffectZoneManager() => Engine.Stopped += () => detectCenterFunc = null;

    /// <summary>False while there is no centre.</summary>
    public delegate bool DetectCenterFunc(out Vector3 center);

    public static DetectCenterFunc? detectCenterFunc { get; set; }

    public static TerraCameraEffectZoneManager singleton =>
        s_TerraCameraEffectZoneManager = s_TerraCameraEffectZoneManager.OrNull()
            ?? new GameObject("[runtime]TerraCameraEffectZoneManager").AddComponent<TerraCameraEffectZoneManager>();

    internal static TerraCameraEffectZoneManager? Existing => s_TerraCameraEffectZoneManager.OrNull();

    public void AddZone(TerraCameraEffectZone zone) => m_Zone.Add(zone);

    public void RemoveZone(TerraCameraEffectZone zone) => m_Zone.Remove(zone);

    protected override void OnFrame()
    {
        if (detectCenterFunc is null || !detectCenterFunc(out Vector3 center))
            return;

        // A zone destroyed without leaving the list is dropped once the pass is over.
        for (int index = 0; index < m_Zone.Count; index++)
        {
            if (m_Zone[index].OrNull() is { } zone)
                zone.CheckBound(center);
            else
                m_Zone[index] = null;
        }
        m_Zone.RemoveAll(static zone => zone is null);
    }
}
