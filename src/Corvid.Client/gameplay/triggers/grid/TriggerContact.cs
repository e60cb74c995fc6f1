namespace TriggerSystem;

/// <summary>Makes its object a contact of local triggers.</summary>
public class TriggerContact : Behaviour, IGridContact
{
    public float mContactRadius = 1f;

    public Transform ContactTransform => Transform;
    public float ContactRadius => mContactRadius;
    public HashSet<uint> TouchingIDs { get; } = [];
    public int? TouchingGrid { get; set; }
}
