using CorvidEngine.Rendering;

namespace SceneRender;

/// <summary>
/// The one owner of the scene's fog switch. It keeps the map's own setting, and lends the switch to those who force it
/// on or off for a while, such as a ride, a 3D display or a mirror: the last of them still holding it decides, and when
/// the last lets go the map's own setting comes back, whatever order they end in. Everything in the client that sets
/// the fog goes through here; only a scene's own lighting, which the engine applies, writes the switch directly.
/// </summary>
public static class FogLoans
{
    private static readonly List<(object Owner, bool IsOn)> s_loans = [];
    private static bool s_own;

    // The count of the switch's writes right after our own last one; any later write is a scene's.
    private static int s_writes = -1;

    /// <summary>The map's own fog: the one that shows when nobody holds the switch.</summary>
    public static bool Own
    {
        get
        {
            AdoptOutsideChange();
            return s_own;
        }
    }

    // A run of the engine starts with no loans, whatever the last one left behind.
    static FogLoans() =>
        Engine.Stopped += static () =>
        {
            s_loans.Clear();
            s_own = false;
            s_writes = -1;
        };

    /// <summary>Whether <paramref name="owner"/> holds the fog.</summary>
    public static bool IsHeldBy(object owner) => IndexOf(owner) >= 0;

    /// <summary>Forces the fog on or off for <paramref name="owner"/>, replacing what it forced before.</summary>
    public static void Force(object owner, bool isOn)
    {
        AdoptOutsideChange();
        Drop(owner);
        s_loans.Add((owner, isOn));
        Apply();
    }

    /// <summary>Lets go of <paramref name="owner"/>'s loan; nothing happens for one that holds none.</summary>
    public static void Release(object owner)
    {
        AdoptOutsideChange();
        if (Drop(owner))
            Apply();
    }

    /// <summary>
    /// Sets the map's own fog, as its settings, a script or a fog on the ground do. While someone holds the switch, it
    /// shows once the last of them has let go.
    /// </summary>
    public static void SetOwn(bool isOn)
    {
        AdoptOutsideChange();
        s_own = isOn;
        Apply();
    }

    // A scene that loads or becomes the active one sets its fog, which is then the map's, even when it equals what a loan
    // forces.
    private static void AdoptOutsideChange()
    {
        if (RenderSettings.FogWrites != s_writes)
            s_own = RenderSettings.Fog;
    }

    // By index, since a mirror lends itself the fog in every frame.
    private static int IndexOf(object owner)
    {
        for (int index = 0; index < s_loans.Count; index++)
        {
            if (s_loans[index].Owner == owner)
                return index;
        }
        return -1;
    }

    private static bool Drop(object owner)
    {
        int index = IndexOf(owner);
        if (index < 0)
            return false;
        s_loans.RemoveAt(index);
        return true;
    }

    private static void Apply()
    {
        RenderSettings.Fog = s_loans.Count > 0 ? s_loans[^1].IsOn : s_own;
        s_writes = RenderSettings.FogWrites;
    }
}
