namespace UpdateSystem;

/// <summary>The base of a queued load: the smaller priority is served first and, between equals, the older one.</summary>
public class PriorityData
{
    public sbyte priority;

    /// <summary>Counts up in order of creation.</summary>
    public int id;

    public static int Compare(PriorityData a, PriorityData b) =>
        a.priority != b.priority ? a.priority.CompareTo(b.priority) : a.id.CompareTo(b.id);

    /// <summary>Takes a priority that is more urgent than its own, and says whether it did.</summary>
    public bool CheckPriorityChange(sbyte wanted)
    {
        if (wanted >= priority)
            return false;

        priority = wanted;
        return true;
    }
}
