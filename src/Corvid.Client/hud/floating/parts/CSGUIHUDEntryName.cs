namespace CSGUI;

/// <summary>An icon that shows for a moment and then destroys itself.</summary>
public sealed class CSGUIHUDEntryName : DelayKillSelf
{
    public CSGUIImage? Icon;

    public void SetIcon(string? name) => Icon.OrNull()?.SetIcon(name);
}
