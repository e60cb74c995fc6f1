namespace TriggerSystem;

/// <summary>Something that moves about and sets local triggers off.</summary>
public interface ITriggerContact
{
    Transform ContactTransform { get; }
    float ContactRadius { get; }

    /// <summary>The ids of the triggers that it is inside.</summary>
    HashSet<uint> TouchingIDs { get; }
}
