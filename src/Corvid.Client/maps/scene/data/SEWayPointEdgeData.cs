/*
 * Stores one edge as four whole numbers, the last of them reserved, in the same order for Read and
 * Write.
 */
using ConfigData;

namespace SceneEditor;

/// <summary>A link from one way point to the next.</summary>
public sealed record SEWayPointEdgeData(int type, int nextID, int distance)
{
    /// <summary>
    /// These fields take the place of the init-only properties a record would otherwise get, so an
    /// edge can be changed in place, and its equality and hash code change with it.
    /// </summary>
    public int type = type;
    public int nextID = nextID;
    public int distance = distance;

    /// <summary>
    /// Three fields and the reserved number, 4 bytes each; an edge has no part of varying length.
    /// </summary>
    internal const int Size = 16;

    public static SEWayPointEdgeData Read(RawFile file)
    {
        var edge = new SEWayPointEdgeData(file.ReadInt(), file.ReadInt(), file.ReadInt());
        file.SkipReserved(numbers: 1);
        return edge;
    }

    public void Write(RawFile file)
    {
        file.WriteInt(type);
        file.WriteInt(nextID);
        file.WriteInt(distance);
        file.WriteReserved(numbers: 1);
    }
}
