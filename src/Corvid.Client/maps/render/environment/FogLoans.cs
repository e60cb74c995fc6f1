using CorvidEngine.Rendering;

namespace SceneRender;

/// <summary>
/// Lends the scene's fog switch to those who force it on or off for a while, such as a ride or a 3D display: the last
/// of them still holding it decides, and when the last lets go the map's own setting comes back, whatever order they
/// end in. A map that sets its fog meanwhile becomes the setting given back.
/// </summary>
public static class FogLoans
{
    private static readonly List<(object Owner, bool IsOn)> s_loans = [];
    private static bool s_own;
    private static bool s_lent;

    // A run of the engine starts with no loans, whatever the last one left behind.
    static FogLoans() =>
        Engine.Stopped += static () =>
        {
            s_loans.Clear();
            (s_own, s_lent) = (false, false);
        };

    /// <summary>Whether <paramref name="owner"/> holds the fog.</summary>
    public static bool IsHeldBy(object owner) => s_loans.FindIndex(loan => loan.Owner == owner) >= 0;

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

    // The fog as the loans left it differs only when someone else, a map's settings, has set it since.
    private static void AdoptOutsideChange()
    {
        if (s_loans.Count == 0 || RenderSettings.Fog != s_lent)
            s_own = RenderSettings.Fog;
    }

    private static bool Drop(object owner)
    {
        int index = s_loans.FindIndex(loan => loan.Owner == owner);
        if (index < 0)
            return false;
        s_loans.RemoveAt(index);
        return true;
    }

    private static void Apply() => RenderSettings.Fog = s_lent = s_loans.Count > 0 ? s_loans[^1].IsOn : s_own;
}
