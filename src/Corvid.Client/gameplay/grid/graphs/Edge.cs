namespace Vantrel_AISource;

/// <summary>A one-way link between two nodes, which it names by their indices.</summary>
public sealed class Edge(int from, int to, double cost)
{
    public readonly int m_from = from;
    public readonly int m_to = to;
    public readonly double m_cost = cost;

    public int From => m_from;
    public int To => m_to;
    public double Cost => m_cost;
}
