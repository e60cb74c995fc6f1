namespace SceneMap;

/// <summary>What a map does on the cells that carry one value of a ground event.</summary>
public abstract class GroundEventEntry
{
    /// <summary>The event value that it serves.</summary>
    public int ID;
}
