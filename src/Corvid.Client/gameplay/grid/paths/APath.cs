/*
 * Holds the way points of one path and a cursor to the next one to hand out. MoveToNextNode and
 * GetNextNode advance that cursor; GetNode and GetLastNode look a point up without moving it.
 * Clear empties the list and rewinds the cursor, but keeps startPosition.
 */
namespace AStarPathFinder;

/// <summary>A list of way points with a cursor, which behaviour tasks step through.</summary>
public sealed class APath
{
    public PathResultType resultType = PathResultType.FIND_FAILED;
    public Vector3 startPosition;

    private readonly List<APathNode> nodeList = [];
    private int nextNodeIndex;

    public int TotalNun => nodeList.Count;

    public int NextNodeIndex
    {
        get => nextNodeIndex;
        set => nextNodeIndex = value;
    }

    public void Init(Vector3 startPos) => startPosition = startPos;

    public void Clear()
    {
        resultType = PathResultType.FIND_FAILED;
        nodeList.Clear();
        nextNodeIndex = 0;
    }

    public void AddNode(APathNode node) => nodeList.Add(node);

    public APathNode? MoveToNextNode() => nextNodeIndex < nodeList.Count ? GetNodeByIndex(nextNodeIndex++) : null;

    /// <summary>
    /// The cast turns a negative index into a huge one, so GetLastNode on an empty path, which asks
    /// for -1, gets null.
    /// </summary>
    public APathNode? GetNodeByIndex(int index) => (uint)index < nodeList.Count ? nodeList[index] : null;

    public bool GetNextNode(out float x, out float z) => Split(MoveToNextNode(), out x, out z);

    public bool GetNode(int index, out float x, out float z) => Split(GetNodeByIndex(index), out x, out z);

    public bool GetLastNode(out float x, out float z) => GetNode(nodeList.Count - 1, out x, out z);

    /// <summary>
    /// True while the cursor stands on the last point, not yet handed out: with 3 points, at 2.
    /// </summary>
    public bool IsLastNode() => nodeList.Count == nextNodeIndex + 1;

    private static bool Split(APathNode? node, out float x, out float z)
    {
        (x, z) = (node?.x ?? 0f, node?.z ?? 0f);
        return node is not null;
    }
}
