namespace CorvidEngine.UI;

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff;

    public Toggle? ActiveToggle => _toggles.Find(static toggle => toggle.IsOn);

    public void SwitchAllOff() => SwitchOffOthers(null, notify: true);

    internal void Add(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle, notify: true);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        if (!Enabled)
            return;

        // A listener may disable toggles.
        foreach (Toggle toggle in _toggles.ToArray())
        {
            if (!ReferenceEquals(toggle, kept))
                toggle.Force(false, notify);
        }
    }
}
