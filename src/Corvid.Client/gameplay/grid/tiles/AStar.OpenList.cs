namespace AStarPathFinder;

// The open list is linked through the nodes, from the dearest at the head to the cheapest at the tail.
public sealed partial class AStar
{
    private static readonly int[] AROUND_X = [0, 1, 1, 1, 0, -1, -1, -1];
    private static readonly int[] AROUND_Z = [-1, -1, 0, 1, 1, 1, 0, -1];
    public static readonly int[] EXTRA_ROUND_X = [0, 0, 0, 0, 0, -1, 0, 0];
    public static readonly int[] EXTRA_ROUND_Z = [0, -1, 0, 0, 0, 0, 0, 0];

    private ASNode? _lastOpenNode;

    // Counts the searches, so that a node can tell whether the running one has touched it.
    private int _markTag;

    /// <summary>The cheapest open node.</summary>
    public ASNode? LastOpenNode => _lastOpenNode;

    public void openNode(ASNode node)
    {
        node.state = ASNode.NODE_STATE_OPEN;
        node.f = node.g + node.h;
        (ASNode? previous, ASNode? next) = (_lastOpenNode, null);
        while (previous is not null && previous.f < node.f)
            (previous, next) = (previous.prevNode, previous);
        Link(previous, node, next);
    }

    /// <summary>Moves a node whose cost has fallen towards the tail.</summary>
    public void reopenNode(ASNode node)
    {
        node.f = node.g + node.h;
        if (node.nextNode is not { } previous || previous.f <= node.f)
            return;

        Unlink(node);
        while (previous.nextNode is { } next && next.f > node.f)
            previous = next;
        Link(previous, node, previous.nextNode);
    }

    public void closeNode(ASNode node)
    {
        if (node.state == ASNode.NODE_STATE_OPEN)
            Unlink(node);
        node.state = ASNode.NODE_STATE_CLOSE;
    }

    /// <summary>Empties the open list, readies a cell to start a search from and begins a new search.</summary>
    public void reset(int x, int y)
    {
        if (GetNode(x, y) is { } node)
        {
            node.f = node.g = node.h = 0;
            node.state = ASNode.NODE_STATE_ORIGINAL;
            node.prevX = node.prevZ = 0;
            node.prevNode = node.nextNode = null;
        }
        _lastOpenNode = null;
        _markTag++;
    }

    /// <summary>Leaves the first neighbour that can be moved onto in the target. One step never ends a search, so it answers false.</summary>
    public bool stepByStep(int sx, int sz, ref int tx, ref int tz)
    {
        for (int side = 0; side < AROUND_X.Length; side++)
        {
            if (canMove(sx + AROUND_X[side], sz + AROUND_Z[side]))
            {
                (tx, tz) = (sx + AROUND_X[side], sz + AROUND_Z[side]);
                break;
            }
        }
        return false;
    }

    private void Link(ASNode? previous, ASNode node, ASNode? next)
    {
        (node.prevNode, node.nextNode) = (previous, next);
        previous?.nextNode = node;
        if (next is null)
            _lastOpenNode = node;
        else
            next.prevNode = node;
    }

    private void Unlink(ASNode node)
    {
        node.prevNode?.nextNode = node.nextNode;
        node.nextNode?.prevNode = node.prevNode;
        if (_lastOpenNode == node)
            _lastOpenNode = node.prevNode;
        node.prevNode = node.nextNode = null;
    }
}
