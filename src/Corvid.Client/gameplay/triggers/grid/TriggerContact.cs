/*
 * Holds what the grid and its triggers record about a contact; it joins no grid itself, so a
 * subclass such as GrassPusher must add it to TriggerContacts.
 */
namespace TriggerSystem;

/// <summary>Makes its object a contact of local triggers.</summary>
public class TriggerContact : Behaviour, IGridContact
{
    public readonly HashSet<uint> mTouchingIDs = [];
    public float mContactRadius = 1f;
    public int mTouchingGrid = IGridContact.NoCell;

    public Transform ContactTransform => Transform;
    public float ContactRadius => mContactRadius;
    public HashSet<uint> TouchingIDs => mTouchingIDs;

    public int TouchingGrid
    {
        get => mTouchingGrid;
        set => mTouchingGrid = value;
    }
}
