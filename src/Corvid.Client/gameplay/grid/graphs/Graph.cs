namespace Vantrel_AISource;

/// <summary>A weighted, directed graph. A node's index is its place in the list.</summary>
public sealed class Graph
{
    public readonly List<GraphNode> m_nodes = [];

    public int NumNodes() => m_nodes.Count;

    public List<Edge> GetEdges(int index) => m_nodes[index].m_edges;

    /// <summary>The node whose id the edge starts from.</summary>
    public GraphNode? GetNodeByEdge(Edge edge) => m_nodes.Find(node => node.m_id == edge.From);
}
