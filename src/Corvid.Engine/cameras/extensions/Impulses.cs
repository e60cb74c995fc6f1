/*
 * Holds one shared list: sources add shakes, listeners sum those on their channels, and an engine
 * stop empties it.
 */
namespace CorvidEngine.Cameras;

/// <summary>The shakes that have not died down yet.</summary>
internal static class Impulses
{
    private static readonly List<Impulse> Running = [];

    static Impulses() => Engine.Stopped += Running.Clear;

    public static void Add(Impulse impulse)
    {
        // Sample only skips finished shakes, so they stay listed until the next Add drops them.
        Running.RemoveAll(static old => old.IsOver);
        Running.Add(impulse);
    }

    public static Vector3 Sample(Vector3 listener, int channelMask, bool ignoreHeight)
    {
        Vector3 shift = Vector3.Zero;
        foreach (Impulse impulse in Running)
        {
            if (!impulse.IsOver && (impulse.Channels & channelMask) != 0)
                shift += impulse.ShiftAt(listener, ignoreHeight);
        }
        return shift;
    }
}
