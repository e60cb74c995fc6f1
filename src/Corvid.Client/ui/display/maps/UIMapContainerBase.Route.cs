using Common;
using CorvidEngine.Navigation;
using GameState;

namespace CSGUI.UIMapSystem;

// A route through teleports: the walks from each teleport's exit to the next one's entrance, and at last to the target.
public abstract partial class UIMapContainerBase
{
    /// <summary>The teleports of the route, in order; empty while there is no route.</summary>
    internal readonly List<int> allTransferPointList = [];

    /// <summary>The corners of the walks that follow the teleports, one walk after another.</summary>
    internal readonly List<Vector3> curTransferPointList = [];

    /// <summary>Where the rest of the route begins in <see cref="curTransferPointList"/>, for each teleport.</summary>
    internal readonly List<int> transferIndexlist = [];

    /// <summary>The teleport that the player is walking to.</summary>
    internal int curTransferIndex;

    private readonly NavPath _legPath = new();

    /// <summary>The route beyond the teleport the player walks to, or nothing without a route.</summary>
    private protected IEnumerable<Vector3> RestOfRoute =>
        allTransferPointList.Count > 0 && curTransferIndex >= 0 && curTransferIndex < transferIndexlist.Count
            ? curTransferPointList.Skip(transferIndexlist[curTransferIndex])
            : [];

    protected void ForgetRoute() => allTransferPointList.Clear();

    /// <summary>
    /// Takes a new route when <paramref name="index"/> is one of its teleports, else forgets the route. Returns the
    /// entrance and exit of each teleport with a table row, and then the target.
    /// </summary>
    protected List<Vector3> PlanRoute(int[] teleportIds, int index)
    {
        curTransferPointList.Clear();
        transferIndexlist.Clear();
        ForgetRoute();
        var ends = new List<Vector3>();
        if (index >= teleportIds.Length)
            return ends;

        allTransferPointList.AddRange(teleportIds);
        curTransferIndex = index;
        foreach (int id in teleportIds)
        {
            if (SceneModel.Instance().Teleportconfig.Get(id) is { } row)
                ends.AddRange(new Vector3(row.posx, 0f, row.posy), new Vector3(row.toPosx, 0f, row.toPosy));
        }
        ends.Add(new Vector3(_curTargetPos.X, 0f, _curTargetPos.Y));

        // A walk that cannot be found is left out, and the walks after it move up in its place.
        transferIndexlist.Add(0);
        int found = 1;
        for (int exit = 1; exit + 1 < ends.Count; exit += 2)
        {
            if (
                !NavMesh.CalculatePath(
                    PhysicsUtil.GetTerrainPosition(ends[exit]),
                    PhysicsUtil.GetTerrainPosition(ends[exit + 1]),
                    _legPath
                )
            )
                continue;

            curTransferPointList.AddRange(_legPath.Corners);
            found++;
            if (teleportIds.Length >= found)
                transferIndexlist.Add(curTransferPointList.Count);
        }
        return ends;
    }
}
