/*
 * Stores one way point as its id, a reserved number and a counted list of outgoing edges, which
 * Read and Write must handle in the same order.
 */
using ConfigData;

namespace SceneEditor;

/// <summary>A way point of the level-design tools, with the edges that leave it.</summary>
public sealed class SEWayPointData
{
    /// <summary>
    /// The bytes of a point without edges: id, reserved number and edge count, 4 each.
    /// </summary>
    internal const int LeastSize = 12;

    public int id;
    public List<SEWayPointEdgeData> edges = [];

    public static SEWayPointData Read(RawFile file)
    {
        var point = new SEWayPointData { id = file.ReadInt() };
        file.SkipReserved(numbers: 1);
        point.edges = file.ReadRecords(SEWayPointEdgeData.Read, SEWayPointEdgeData.Size);
        return point;
    }

    public void Write(RawFile file)
    {
        file.WriteInt(id);
        file.WriteReserved(numbers: 1);
        file.WriteRecords(edges, edge => edge.Write(file));
    }
}
