namespace GameState.AI;

/// <summary>A candidate of a team search with what it brings and its key; lists of them sort by ascending key.</summary>
public struct SortAble : IComparable<SortAble>
{
    public object? Object;
    public object? Userdata;
    public int mSortRate;

    public readonly int CompareTo(SortAble other) => mSortRate - other.mSortRate;
}
