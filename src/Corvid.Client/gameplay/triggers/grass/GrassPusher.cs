using CorvidEngine.Rendering;
using TriggerSystem;

/// <summary>Makes a character bend the grass of a grid.</summary>
public sealed class GrassPusher : TriggerContact
{
    public GridWorld? mGridEventSystem;

    /// <summary>Draws its reach for inspection.</summary>
    public void DrawGizmos() => DebugDraw.Circle(Transform.Position, Color.Cyan, ContactRadius);

    protected override void OnCreated() => mGridEventSystem.OrNull()?.TriggerContacts.Add(this);
}
