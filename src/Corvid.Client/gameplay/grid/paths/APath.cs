namespace AStarPathFinder;

/// <summary>A list of way points with a cursor, which behaviour tasks step through.</summary>
public sealed class APath
{
    public PathResultType resultType = PathResultType.FIND_FAILED;
    public Vector3 startPosition;

    private readonly List<APathNode> nodeList = [];

    public int TotalNun => nodeList.Count;
    public int NextNodeIndex { get; set; }

    public void Init(Vector3 startPos) => startPosition = startPos;

    public void Clear()
    {
        resultType = PathResultType.FIND_FAILED;
        nodeList.Clear();
        NextNodeIndex = 0;
    }

    public void AddNode(APathNode node) => nodeList.Add(node);

    public APathNode? MoveToNextNode() => NextNodeIndex < nodeList.Count ? GetNodeByIndex(NextNodeIndex++) : null;

    public APathNode? GetNodeByIndex(int index) => (uint)index < nodeList.Count ? nodeList[index] : null;

    public bool GetNextNode(out float x, out float z) => Split(MoveToNextNode(), out x, out z);

    public bool GetNode(int index, out float x, out float z) => Split(GetNodeByIndex(index), out x, out z);

    public bool GetLastNode(out float x, out float z) => GetNode(nodeList.Count - 1, out x, out z);

    public bool IsLastNode() => nodeList.Count == NextNodeIndex + 1;

    private static bool Split(APathNode? node, out float x, out float z)
    {
        (x, z) = (node?.x ?? 0f, node?.z ?? 0f);
        return node is not null;
    }
}
