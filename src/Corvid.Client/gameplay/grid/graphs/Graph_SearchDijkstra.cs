namespace Vantrel_AISource;

/// <summary>The cheapest ways from one node of a graph, worked out when it is made.</summary>
public sealed class Graph_SearchDijkstra
{
    private readonly Edge?[] m_ShortestPathTree;
    private readonly double[] m_CostToThisNode;
    private readonly int m_iSource;
    private readonly int m_iTarget;

    /// <summary>Searches until it reaches the target or, with a target of -1, the whole graph.</summary>
    public Graph_SearchDijkstra(Graph graph, int source, int target = -1)
    {
        m_ShortestPathTree = new Edge?[graph.NumNodes()];
        m_CostToThisNode = new double[graph.NumNodes()];
        (m_iSource, m_iTarget) = (source, target);
        Search(graph);
    }

    /// <summary>For each node, the edge by which it was settled; none for the source.</summary>
    public IReadOnlyList<Edge?> GetSPT() => m_ShortestPathTree;

    public double GetCostToTarget() => m_CostToThisNode[m_iTarget];

    /// <summary>0 for a node that was not reached.</summary>
    public double GetCostToNode(int nd) => m_CostToThisNode[nd];

    /// <summary>The nodes from the target back to the source; null when the target was not reached.</summary>
    public List<int>? GetPathToTarget()
    {
        if (m_iTarget < 0)
            return [];

        List<int> path = [m_iTarget];
        while (m_ShortestPathTree[path[^1]] is { } edge)
            path.Add(edge.From);
        return path[^1] == m_iSource ? path : null;
    }

    private void Search(Graph graph)
    {
        var frontier = new Edge?[graph.NumNodes()];
        var queue = new IndexedPriorityQLow(m_CostToThisNode, graph.NumNodes());
        queue.insert(m_iSource);
        while (!queue.empty())
        {
            int node = queue.Pop();
            m_ShortestPathTree[node] = frontier[node];
            if (node == m_iTarget)
                return;

            foreach (Edge edge in graph.GetEdges(node))
            {
                double cost = m_CostToThisNode[node] + edge.Cost;
                bool isNew = frontier[edge.To] is null;
                bool isSettled = edge.To == m_iSource || m_ShortestPathTree[edge.To] is not null;
                if (isSettled || (!isNew && m_CostToThisNode[edge.To] <= cost))
                    continue;

                (m_CostToThisNode[edge.To], frontier[edge.To]) = (cost, edge);
                if (isNew)
                    queue.insert(edge.To);
                else
                    queue.ChangePriority(edge.To);
            }
        }
    }
}
