namespace CorvidEngine.Rendering;

/// <summary>A run of a mesh's indices.</summary>
public readonly record struct IndexRange(int Start, int Count)
{
    public int End => Start + Count;
}
