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

    private readonly List<Vector3> _wayAhead = [];
    private float _lastPathCheck = float.NegativeInfinity;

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
        if (Time.Now - _lastPathCheck < UpdateRoadPointTime)
            return;

        _lastPathCheck = Time.Now;
        _wayAhead.Clear();
        NavMeshPathEx? path = player.m_NavMeshPathEx;
        bool isWalking = player.IsMoving && path?.HasNextNode() == true;
        if (isWalking && path is not null)
        {
            for (int index = path.CurIndex; path.GetNode(index, out Vector3 node); index++)
                _wayAhead.Add(node);
            _wayAhead.AddRange(Route.Rest);
        }
        ShowFlag(isWalking && findMode == FindMode.ClickFind);
        DrawPath(player.Transform.Position, _wayAhead);
    }
}
