using AStarPathFinder;
using GameLogic;

namespace CSGUI.UIMapSystem;

// The dotted way ahead. Its points are children of one node, and are reused in order.
public abstract partial class UIMapContainerBase
{
    /// <summary>The metres between road points.</summary>
    public float roadPointLen = 5f;
    public float UpdateRoadPointTime = 0.6f;
    public Transform? roadPointParent;
    public GameObject? RoadPointPrefab;

    /// <summary>The game time of the last look at the player's path.</summary>
    protected float UpdateRoadPointTimer = float.NegativeInfinity;

    /// <summary>Whether the road points show a walk that is under way.</summary>
    protected bool isFindingPath;

    private readonly List<Vector3> _wayAhead = [];

    /// <summary>Lays the road points along a line from <paramref name="start"/> through the nodes, measured on the ground.</summary>
    public void DrawPath(Vector3 start, List<Vector3> nodes)
    {
        if (!roadPointParent.IsAlive() || roadPointLen <= 0f)
            return;

        int placed = 0;
        float toNextPoint = roadPointLen;
        Vector2 from = Flat(start);
        foreach (Vector3 node in nodes)
        {
            Vector2 to = Flat(node);
            float length = Vector2.Distance(from, to);
            for (; toNextPoint <= length; toNextPoint += roadPointLen)
            {
                Transform point =
                    placed < roadPointParent.ChildCount
                        ? roadPointParent.GetChild(placed)
                        : AddCopy(RoadPointPrefab, roadPointParent);
                point.GameObject.SetActive(true);
                point.rectTransform().OrNull()?.AnchoredPosition = ToMap(Vector2.Lerp(from, to, toNextPoint / length));
                placed++;
            }
            (toNextPoint, from) = (toNextPoint - length, to);
        }

        foreach (Transform spare in roadPointParent.Children[placed..])
            spare.GameObject.SetActive(false);
    }

    private void CheckPath(PlayerAvatar player)
    {
        if (Time.Now - UpdateRoadPointTimer < UpdateRoadPointTime)
            return;

        UpdateRoadPointTimer = Time.Now;
        if (player.IsMoving && m_NavMeshPathEx is { } path && path.HasNextNode())
        {
            if (findMode == FindMode.ClickFind)
                ShowFlag(true);
            isFindingPath = true;
            _wayAhead.Clear();
            for (int index = path.CurIndex; path.GetNode(index, out Vector3 node); index++)
                _wayAhead.Add(node);
            _wayAhead.AddRange(RestOfRoute);
            DrawPath(player.Transform.Position, _wayAhead);
            return;
        }

        ShowFlag(false);
        if (!isFindingPath)
            return;

        isFindingPath = false;
        if (roadPointParent.IsAlive())
        {
            foreach (Transform point in roadPointParent.Children)
                point.GameObject.SetActive(false);
        }
    }
}
