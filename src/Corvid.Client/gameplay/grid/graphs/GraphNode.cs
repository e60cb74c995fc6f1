namespace Vantrel_AISource;

/// <summary>A node with the edges that leave it.</summary>
public sealed class GraphNode
{
    public readonly List<Edge> m_edges = [];
    public int m_id;
}
