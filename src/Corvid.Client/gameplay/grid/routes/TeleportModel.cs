using ConfigData;
using CorvidCommon;
using GameState;

namespace AStarPathFinder;

/// <summary>Answers which teleports lead to a place, by joining routes that were worked out when the content was built.</summary>
public sealed partial class TeleportModel : Singleton<TeleportModel>
{
    private List<AutoSearchPathData>? m_pathData;
    private readonly List<int> m_currentBigMapPath = [];

    /// <summary>True from the start of a search until <see cref="RemoveCurrent"/> finds no hop left.</summary>
    public bool IsAutoSearchPath;

    private static RawDataIntDictionary<teleportconfig> Teleports => SceneModel.Instance().Teleportconfig;

    public void InitData()
    {
        if (m_pathData is null)
            FillTeleportPath(m_pathData = []);
    }

    /// <summary>The teleports from where the main player stands to a cell; null when there is no route.</summary>
    public int[]? FindTeleport(int currentSceneID, int targetSceneID, int targetX, int targetY) =>
        PlayerAvatarControl.PlayerAvatar.OrNull() is { } player
            ? FindTeleport(player.Transform.Position, currentSceneID, targetSceneID, targetX, targetY)
            : null;

    /// <summary>The teleports from a position in the current scene to a cell; null when there is no route.</summary>
    public int[]? FindTeleport(Vector3 start, int currentSceneID, int targetSceneID, int targetX, int targetY)
    {
        IsAutoSearchPath = true;
        int srcArea = GridMap.Instance().GetAStarGridArea((int)start.X, (int)start.Z);
        if (currentSceneID == targetSceneID)
            return FindTeleport_Impl(
                currentSceneID,
                currentSceneID,
                srcArea,
                GridMap.Instance().GetAStarGridArea(targetX, targetY)
            )
                ?.ToArray();

        m_currentBigMapPath.Clear();
        m_currentBigMapPath.AddRange(FindTeleport_Impl(currentSceneID, targetSceneID, 0, 0) ?? []);
        List<int> route = [];
        if (JoinHops(route, currentSceneID, srcArea) is not { } last)
            return null;

        teleportconfig? nearest = Teleports
            .GetData()
            .Values.Where(row => row.toSceneid == targetSceneID)
            .MinBy(row => Math.Abs(row.toPosx - targetX) + Math.Abs(row.toPosy - targetY));
        if (nearest is not null && nearest.id != last.id)
            route.AddRange(
                FindTeleport_Impl(targetSceneID, targetSceneID, ArrivalArea(last), ArrivalArea(nearest)) ?? []
            );
        return [.. route];
    }

    /// <summary>The stored route with these ends. It is not a copy, so leave it as it is.</summary>
    public List<int>? FindTeleport_Impl(int currentSceneID, int targetSceneID, int srcAreaID, int dstAreaID) =>
        m_pathData
            ?.Find(route =>
                (route.srcSceneID, route.dstSceneID, route.srcAreaID, route.dstAreaID)
                == (currentSceneID, targetSceneID, srcAreaID, dstAreaID)
            )
            .Paths;

    public void RemoveCurrent()
    {
        if (IsEnd())
            IsAutoSearchPath = false;
        else
            m_currentBigMapPath.RemoveAt(0);
    }

    public bool IsEnd() => m_currentBigMapPath.Count == 0;

    private static int DepartureArea(teleportconfig row) => row.areaid is [var area, ..] ? area : -1;

    private static int ArrivalArea(teleportconfig row) => row.areaid is [_, var area, ..] ? area : -1;

    /// <summary>Lists each hop between scenes after the way to it. Gives the last hop, or null with none or an unknown one.</summary>
    private teleportconfig? JoinHops(List<int> route, int scene, int area)
    {
        teleportconfig? previous = null;
        foreach (int id in m_currentBigMapPath)
        {
            if (Teleports.Get(id) is not { } hop)
                return null;
            if (previous is not null && scene != hop.fromSceneid)
                EngineLog.Error($"tmp1.toSceneid != tmp2.fromSceneid{previous.id}");
            if (area != DepartureArea(hop))
                route.AddRange(
                    FindTeleport_Impl(scene, previous is null ? scene : hop.fromSceneid, area, DepartureArea(hop)) ?? []
                );
            route.Add(id);
            (previous, scene, area) = (hop, hop.toSceneid, ArrivalArea(hop));
        }
        return previous;
    }
}
