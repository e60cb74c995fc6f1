namespace Vantrel_AISource;

/// <summary>Tables over all pairs of a graph's nodes.</summary>
public static class HandyGraphFunctions
{
    /// <summary>Entry [p][t] is the node after p on a cheapest way to t, or -1 when there is no way.</summary>
    public static List<List<int>> CreateAllPairsTable(Graph G)
    {
        List<List<int>> table = Square(G.NumNodes(), -1);
        for (int source = 0; source < table.Count; source++)
        {
            IReadOnlyList<Edge?> tree = new Graph_SearchDijkstra(G, source).GetSPT();
            table[source][source] = source;
            for (int target = 0; target < table.Count; target++)
            {
                for (int node = target; node != source && tree[node] is { } edge; node = edge.From)
                    table[edge.From][target] = node;
            }
        }
        return table;
    }

    /// <summary>Entry [s][t] is the cost from s to t: 0 when there is no way, and -1 from a node to itself.</summary>
    public static List<List<double>> CreateAllPairsCostsTable(Graph G)
    {
        List<List<double>> table = Square(G.NumNodes(), -1d);
        for (int source = 0; source < table.Count; source++)
        {
            var search = new Graph_SearchDijkstra(G, source);
            for (int target = 0; target < table.Count; target++)
            {
                if (target != source)
                    table[source][target] = search.GetCostToNode(target);
            }
        }
        return table;
    }

    private static List<List<T>> Square<T>(int size, T value) =>
        [.. Enumerable.Range(0, size).Select(_ => Enumerable.Repeat(value, size).ToList())];
}
