using CorvidEngine.Navigation;

namespace AStarPathFinder;

/// <summary>A creature's nav-mesh path, which hands out its corners one at a time. Corner 0 is the start, and is skipped.</summary>
public sealed class NavMeshPathEx
{
    private NavPath m_path = new();

    /// <summary>Room for paths in several pieces; a walk uses one path, so it stays empty.</summary>
    public readonly List<NavPath> m_allpath = [];

    private readonly int m_pathid = 0;
    private int m_index = 1;
    private int cur_index;
    private int m_totalNum;

    /// <summary>Whoever fills it calls <see cref="ResetPath"/> afterwards.</summary>
    public NavPath Path
    {
        get => m_path;
        set => m_path = value;
    }

    public bool HasPath => !m_path.Corners.IsEmpty;
    public NavPathStatus Status => m_path.Status;

    /// <summary>The number of corners at the last reset.</summary>
    public int PathLength => m_totalNum;

    /// <summary>How many corners have been handed out; <see cref="PathLength"/> once the end has been reported.</summary>
    public int CurIndex => cur_index;

    public int pathID => m_pathid;

    public void ResetPath() => (m_totalNum, m_index, cur_index) = (m_path.Corners.Length, 1, 0);

    /// <summary>True when there is no corner left.</summary>
    public bool MoveToNextNode(out Vector3 nextPos)
    {
        if (!GetNode(m_index, out nextPos))
        {
            cur_index = m_totalNum;
            return true;
        }

        m_index++;
        cur_index++;
        return false;
    }

    public bool GetNode(int _idx, out Vector3 pos)
    {
        bool exists = _idx >= 0 && _idx < Math.Min(m_totalNum, m_path.Corners.Length);
        pos = exists ? m_path.Corners[_idx] : Vector3.Zero;
        return exists;
    }

    public bool HasNextNode() => HasPath && cur_index < m_totalNum;
}
