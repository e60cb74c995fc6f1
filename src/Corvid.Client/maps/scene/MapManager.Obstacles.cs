/*
 * Controls what bars the way on a map, and its event areas. Obstacle and event rectangles come in
 * through SetObstacle and SetEventTrigger and are looked up by id. Navigation obstacles are made
 * per rectangle id on first use, and go back to a pool when cleared. Selective obstacles are
 * objects in the scene: InitSelectiveObstacle has to collect them before a selection by type and
 * value can switch them.
 */
using AStarPathFinder;
using Common;
using CorvidEngine.Collisions;
using CorvidEngine.Navigation;
using SceneEditor;

namespace SceneMap;

public sealed partial class MapManager
{
    /// <summary>
    /// The navigation obstacle gets the low height, the collider that rays hit the tall one.
    /// </summary>
    private const float ObstacleHeight = 5f;
    private const float WallHeight = 255f;

    private readonly List<SelectiveObstacle> mSelectiveObstacleList = [];

    // The selection carries over to the next map.
    private static int s_type;
    private static int s_Value;

    public ObstacleTrigger? ObstacleList { get; private set; }
    public EventTrigger? EventList { get; private set; }

    private Transform? SelectiveObstacleRoot => _mapResInfo.OrNull()?._selectiveObstacleRoot.OrNull()?.Transform;

    public void SetObstacle(ObstacleTrigger? obs) => ObstacleList = obs;

    public void SetEventTrigger(EventTrigger? et) => EventList = et;

    /// <summary>Closes exactly the listed obstacles. True when the map has any.</summary>
    public bool SetObstacleActive(IReadOnlyCollection<int> ObstacleIDS)
    {
        if (ObstacleList is null)
        {
            EngineLog.Error("ObstacleList not loaded");
            return false;
        }

        // With rectangles 1, 2 and 3 and the ids 2 and 7, only rectangle 2 becomes active; 7 is
        // passed over without a message.
        foreach (SETriggerRectData rect in ObstacleList)
            rect.IsActive = ObstacleIDS.Contains(rect.id);
        return ObstacleList.Count > 0;
    }

    public void SetObstacleActive(int obstacleID, bool flag) => FindRect(ObstacleList, obstacleID)?.IsActive = flag;

    public void ActiveEventTrigger(int eventID) => FindRect(EventList, eventID)?.ActiveSceneObj();

    public void DisactiveEventTrigger(int eventID) => FindRect(EventList, eventID)?.DisactiveSceneObj();

    public void ClearObstacleEffect(bool loadNewMap)
    {
        if (!loadNewMap)
            ObstacleList?.ForEach(rect => rect.DisactiveSceneObj());
        // Empties the very list that SetObstacle was given, so afterwards SetObstacleActive
        // returns false but logs no error.
        ObstacleList?.Clear();
    }

    /// <summary>Blocks or frees a rectangle, both for paths and for rays against walls.</summary>
    public void ShowNavMeshObstacle(SETriggerRectData data, bool flag)
    {
        // The rectangle is read only on the first call for its id; later calls just switch the
        // obstacle, so new bounds count only after ClearNavMeshObstacle.
        if (!NavMeshObstacleMap.TryGetValue(data.id, out NavObstacle? obstacle))
            NavMeshObstacleMap[data.id] = obstacle = PlaceObstacle(data);
        obstacle.GameObject.SetActive(flag);
    }

    public void ClearNavMeshObstacle()
    {
        foreach (NavObstacle obstacle in NavMeshObstacleMap.Values)
        {
            obstacle.GameObject.SetActive(false);
            mNavMeshObstaclePool.Enqueue(obstacle);
        }
        NavMeshObstacleMap.Clear();
    }

    /// <summary>Opens the way through the matching obstacles and closes all others, in this map and the ones after it.</summary>
    public void ShowSelectiveObstacle(int type, int value)
    {
        SwitchSelectiveObstacles(type, value, blockMatching: false);
        (s_type, s_Value) = (type, value);
    }

    /// <summary>Closes the matching obstacles and opens all others.</summary>
    public void HideSelectiveObstacle(int type, int value) =>
        SwitchSelectiveObstacles(type, value, blockMatching: true);

    public void TestSelectiveObstacle() => ShowSelectiveObstacle((int)eSelectiveObstacleType.StandPoint, 1);

    public void InitSelectiveObstacle()
    {
        if (SelectiveObstacleRoot is not { } root)
            return;

        // Emptied first, so that a repeated call does not list an obstacle twice.
        mSelectiveObstacleList.Clear();
        mSelectiveObstacleList.AddRange(root.GetComponentsInChildren<SelectiveObstacle>());
        ShowSelectiveObstacle(s_type, s_Value);
    }

    /// <summary>Replaces the map's own selective obstacles by those under an object.</summary>
    public void AddSelectiveObstacle(GameObject obstacleRoot)
    {
        if (SelectiveObstacleRoot is not { } root)
            return;

        // Has to come before the move, or it would destroy the newcomers as well.
        ClearSelectiveObstacle();
        foreach (SelectiveObstacle obstacle in obstacleRoot.GetComponentsInChildren<SelectiveObstacle>())
            obstacle.Transform.Parent = root;
        InitSelectiveObstacle();
    }

    /// <summary>
    /// Destroys at once, so that the search in InitSelectiveObstacle no longer finds the old
    /// obstacles.
    /// </summary>
    public void ClearSelectiveObstacle()
    {
        foreach (
            SelectiveObstacle obstacle in SelectiveObstacleRoot.OrNull()?.GetComponentsInChildren<SelectiveObstacle>()
                ?? []
        )
            DestroyImmediate(obstacle.GameObject);
        mSelectiveObstacleList.Clear();
    }

    /// <summary>
    /// Gives the first match, or null for an unknown id or a missing list, which callers turn into
    /// doing nothing.
    /// </summary>
    private static SETriggerRectData? FindRect(List<SETriggerRectData>? rects, int id) =>
        rects?.Find(rect => rect.id == id);

    private void SwitchSelectiveObstacles(int type, int value, bool blockMatching)
    {
        // An active object blocks. When (1, 3) is shown, blockMatching is false: obstacle (1, 3)
        // is switched off, while (1, 4) does not match and is switched on.
        foreach (SelectiveObstacle obstacle in mSelectiveObstacleList)
            obstacle.OrNull()?.SetActive(((int)obstacle.mType == type && obstacle.mValue == value) == blockMatching);
    }

    private NavObstacle PlaceObstacle(SETriggerRectData rect)
    {
        if (!mNavMeshObstaclePool.TryDequeue(out NavObstacle? obstacle))
        {
            // Stays off until ShowNavMeshObstacle decides, by which time its place and size are
            // set; pooled obstacles come back switched off too.
            var owner = new GameObject("NavMeshObstacle");
            owner.SetActive(false);
            owner.Transform.Parent = Transform;
            obstacle = owner.AddComponent<NavObstacle>();
            obstacle.Carving = obstacle.CarveOnlyStationary = true;
        }

        (float width, float depth) = (rect.right - rect.left, rect.top - rect.bottom);
        // A rectangle with left 10, right 14, bottom 20 and top 26 is 4 wide and 6 deep, with its
        // centre at X 12 and Z 23.
        obstacle.Transform.Position = PhysicsUtil.GetTerrainPosition(
            new Vector3(rect.left + width / 2f, 0f, rect.bottom + depth / 2f)
        );
        obstacle.Size = new Vector3(width, ObstacleHeight, depth);
        // An obstacle from the pool already has its collider, which only takes the new size.
        obstacle.GameObject.GetOrAddComponent<BoxCollider>().Size = new Vector3(width, WallHeight, depth);
        obstacle.GameObject.Layer = SceneDefault.LAYER_WALL;
        return obstacle;
    }
}
