/*
 * Checks the index-based priority queue, the Dijkstra search and the all-pairs tables on small
 * hand-built graphs. Node ids equal their list positions, and each edge is filed under its From
 * node, so the searches can address nodes by number. The expected arrays also pin down the marker
 * values for unreachable nodes and for a node paired with itself, which differ between the two
 * tables.
 */
using Vantrel_AISource;

namespace Corvid.Client.Tests.Grid;

public sealed class GraphSearchTests
{
    [Fact]
    public void TheHeapPopsTheLowestKeyFirstAndFollowsALoweredKey()
    {
        List<double> keys = [5, 3, 8, 1, 9, 4, 7];
        var queue = new IndexedPriorityQLow(keys, keys.Count);
        for (int index = 0; index < keys.Count; index++)
            queue.insert(index);
        // The queue holds indices and compares them through this same list, so lowering a key must
        // be followed by ChangePriority to restore the heap order.
        keys[4] = 0;
        queue.ChangePriority(4);

        List<int> order = [];
        while (!queue.empty())
            order.Add(queue.Pop());
        Assert.Equal([4, 3, 1, 5, 0, 6, 2], order);
    }

    [Fact]
    public void ALowerCostFoundLaterReplacesTheFirstWayIntoANode()
    {
        // 0 reaches 3 directly for 10, or by 1 and 2 for 3; 4 lies beyond 3 and 5 cannot be reached.
        var graph = new Graph();
        graph.m_nodes.AddRange(Enumerable.Range(0, 6).Select(id => new GraphNode { m_id = id }));
        foreach (
            Edge edge in (Edge[])[new(0, 3, 10), new(0, 1, 1), new(1, 2, 1), new(2, 3, 1), new(3, 4, 2), new(5, 0, 1)]
        )
            graph.GetEdges(edge.From).Add(edge);

        var search = new Graph_SearchDijkstra(graph, 0, 4);
        // Paths are listed from target back to source. The cost is 1 + 1 + 1 + 2 = 5, where the
        // direct edge would have given 12. Without a target the path is empty.
        Assert.Equal([4, 3, 2, 1, 0], search.GetPathToTarget());
        Assert.Equal(5d, search.GetCostToTarget());
        Assert.Equal([], new Graph_SearchDijkstra(graph, 0).GetPathToTarget());

        List<List<int>> next = HandyGraphFunctions.CreateAllPairsTable(graph);
        // Each entry is the first hop towards that column's node: -1 means unreachable, and a
        // node's own column holds its own index.
        Assert.Equal([0, 1, 1, 1, 1, -1], next[0]);
        Assert.Equal([0, 0, 0, 0, 0, 5], next[5]);
        List<List<double>> costs = HandyGraphFunctions.CreateAllPairsCostsTable(graph);
        // The cost table marks things the other way round: -1 is the node itself and 0 is
        // unreachable, so a 0 here must not be read as a free way.
        Assert.Equal([-1d, 1d, 2d, 3d, 5d, 0d], costs[0]);
        Assert.Equal([0d, 0d, 0d, 0d, -1d, 0d], costs[4]);
    }

    [Fact]
    public void AWayBackIntoTheSourceLeavesItAtNoCostAndWithoutATreeEdge()
    {
        // 0 -> 1 -> 2 -> 0, each for 1.
        var graph = new Graph();
        graph.m_nodes.AddRange(Enumerable.Range(0, 3).Select(id => new GraphNode { m_id = id }));
        foreach (Edge edge in (Edge[])[new(0, 1, 1), new(1, 2, 1), new(2, 0, 1)])
            graph.GetEdges(edge.From).Add(edge);

        var search = new Graph_SearchDijkstra(graph, 0);
        Assert.Equal((0d, null, 2d), (search.GetCostToNode(0), search.GetSPT()[0], search.GetCostToNode(2)));
        Assert.Equal([0, 2, 1], new Graph_SearchDijkstra(graph, 1, 0).GetPathToTarget());
        // The diagonal stays -1 although the loop leads back to 0 for 3.
        Assert.Equal([-1d, 1d, 2d], HandyGraphFunctions.CreateAllPairsCostsTable(graph)[0]);
        Assert.Equal([2, 1, 2], HandyGraphFunctions.CreateAllPairsTable(graph)[1]);
    }
}
