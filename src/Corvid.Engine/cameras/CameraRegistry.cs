namespace CorvidEngine.Cameras;

/// <summary>The enabled virtual cameras and brains.</summary>
public static class CameraRegistry
{
    private static readonly List<VirtualCamera> Ranked = [];

    /// <summary>Highest priority first; among equals, the one that was last enabled or given its priority.</summary>
    public static IReadOnlyList<VirtualCamera> Cameras => Ranked;

    public static VirtualCamera? Top => Ranked.Count > 0 ? Ranked[0] : null;

    /// <summary>The brain that has been enabled for longest.</summary>
    public static CameraBrain? FirstBrain => Brains.Count > 0 ? Brains[0] : null;

    internal static List<CameraBrain> Brains { get; } = [];

    internal static void Rank(VirtualCamera camera)
    {
        Remove(camera);
        int place = 0;
        while (place < Ranked.Count && Ranked[place].Priority > camera.Priority)
            place++;
        Ranked.Insert(place, camera);
    }

    internal static void Remove(VirtualCamera camera) => Ranked.Remove(camera);
}
