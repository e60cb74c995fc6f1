using System.Runtime.InteropServices;
using Common;
using CorvidEngine.Navigation;
using GameState;

namespace CSGUI.UIMapSystem;

/// <summary>The walks that follow each teleport of a route: from its exit to the next one's entrance, and at last to the target.</summary>
internal sealed class TeleportRoute
{
    private readonly List<int> _legStarts = [];
    private int _teleportCount;

    /// <summary>The entrance and the exit of each teleport, and then the target.</summary>
    public List<Vector3> Ends { get; } = [];
    public List<Vector3> Corners { get; } = [];

    /// <summary>The teleport that the player is walking to.</summary>
    public int Index { get; set; }
    public bool IsActive => Index >= 0 && Index < _teleportCount;

    /// <summary>The corners beyond that teleport.</summary>
    public ReadOnlySpan<Vector3> Rest =>
        IsActive && Index < _legStarts.Count ? CollectionsMarshal.AsSpan(Corners)[_legStarts[Index]..] : [];

    public void Forget() => _teleportCount = 0;

    public void Plan(int[] teleportIds, int index, Vector2 target)
    {
        (_teleportCount, Index) = (teleportIds.Length, index);
        Ends.Clear();
        Corners.Clear();
        _legStarts.Clear();
        if (!IsActive)
        {
            Forget();
            return;
        }

        foreach (int id in teleportIds)
        {
            if (SceneModel.Instance().Teleportconfig.Get(id) is { } row)
                Ends.AddRange(new Vector3(row.posx, 0f, row.posy), new Vector3(row.toPosx, 0f, row.toPosy));
        }
        Ends.Add(new Vector3(target.X, 0f, target.Y));

        var path = new NavPath();
        for (int exit = 1; exit + 1 < Ends.Count; exit += 2)
        {
            _legStarts.Add(Corners.Count);
            if (
                NavMesh.CalculatePath(
                    PhysicsUtil.GetTerrainPosition(Ends[exit]),
                    PhysicsUtil.GetTerrainPosition(Ends[exit + 1]),
                    path
                )
            )
                Corners.AddRange(path.Corners);
        }
    }
}
