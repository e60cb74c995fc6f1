using CorvidEngine.Navigation;

namespace AStarPathFinder;

/// <summary>A creature's nav-mesh path, which hands out its corners one at a time. Corner 0 is the start, and is skipped.</summary>
public sealed class NavMeshPathEx
{
    private int m_index = 1;

    /// <summary>Whoever fills it calls <see cref="ResetPath"/> afterwards.</summary>
    public NavPath Path { get; set; } = new();

    public bool HasPath => !Path.Corners.IsEmpty;
    public NavPathStatus Status => Path.Status;

    /// <summary>The number of corners at the last reset.</summary>
    public int PathLength { get; private set; }

    /// <summary>How many corners have been handed out; <see cref="PathLength"/> once the end has been reported.</summary>
    public int CurIndex { get; private set; }

    public int pathID => 0;

    public void ResetPath() => (PathLength, m_index, CurIndex) = (Path.Corners.Length, 1, 0);

    /// <summary>True when there is no corner left.</summary>
    public bool MoveToNextNode(out Vector3 nextPos)
    {
        if (!GetNode(m_index, out nextPos))
        {
            CurIndex = PathLength;
            return true;
        }

        m_index++;
        CurIndex++;
        return false;
    }

    public bool GetNode(int _idx, out Vector3 pos)
    {
        bool exists = _idx >= 0 && _idx < Math.Min(PathLength, Path.Corners.Length);
        pos = exists ? Path.Corners[_idx] : Vector3.Zero;
        return exists;
    }

    public bool HasNextNode() => HasPath && CurIndex < PathLength;
}
