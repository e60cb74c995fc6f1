using TriggerSystem;

/// <summary>Makes a character bend the grass of a grid.</summary>
public sealed class GrassPusher : TriggerContact
{
    public GridWorld? mGridEventSystem;

    protected override void OnCreated() => mGridEventSystem.OrNull()?.TriggerContacts.Add(this);
}
