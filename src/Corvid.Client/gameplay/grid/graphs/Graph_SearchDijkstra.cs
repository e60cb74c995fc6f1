namespace Vantrel_AISource;

/// <summary>The cheapest ways from one node of a graph, worked out when it is made.</summary>
public sealed class Graph_SearchDijkstra
{
    private readonly Graph m_Graph;
    private readonly List<Edge?> m_ShortestPathTree;
    private readonly List<double> m_CostToThisNode;
    private readonly List<Edge?> m_SearchFrontier;
    private readonly int m_iSource;
    private readonly int m_iTarget;

    /// <summary>Searches until it reaches the target or, with a target of -1, the whole graph.</summary>
    public Graph_SearchDijkstra(Graph graph, int source, int target = -1)
    {
        m_Graph = graph;
        m_ShortestPathTree = [.. new Edge?[graph.NumNodes()]];
        m_CostToThisNode = [.. new double[graph.NumNodes()]];
        m_SearchFrontier = [.. new Edge?[graph.NumNodes()]];
        (m_iSource, m_iTarget) = (source, target);
        Search();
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
        while (path[^1] != m_iSource && m_ShortestPathTree[path[^1]] is { } edge)
            path.Add(edge.From);
        return path[^1] == m_iSource ? path : null;
    }

    private void Search()
    {
        var queue = new IndexedPriorityQLow(m_CostToThisNode, m_Graph.NumNodes());
        queue.insert(m_iSource);
        while (!queue.empty())
        {
            int node = queue.Pop();
            m_ShortestPathTree[node] = m_SearchFrontier[node];
            if (node == m_iTarget)
                return;

            foreach (Edge edge in m_Graph.GetEdges(node))
            {
                double cost = m_CostToThisNode[node] + edge.Cost;

                // The source is settled from the start: an edge back into it must neither re-queue it nor give it a
                // tree edge, or its cost would stop being 0 and the tree would hold a cycle.
                if (edge.To == m_iSource)
                    continue;
                if (m_SearchFrontier[edge.To] is null)
                {
                    (m_CostToThisNode[edge.To], m_SearchFrontier[edge.To]) = (cost, edge);
                    queue.insert(edge.To);
                }
                else if (m_CostToThisNode[edge.To] > cost && m_ShortestPathTree[edge.To] is null)
                {
                    (m_CostToThisNode[edge.To], m_SearchFrontier[edge.To]) = (cost, edge);
                    queue.ChangePriority(edge.To);
                }
            }
        }
    }
}
