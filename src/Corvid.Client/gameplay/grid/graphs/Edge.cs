namespace Vantrel_AISource;

/// <summary>A one-way link between two nodes, which it names by their indices.</summary>
public sealed record Edge(int From, int To, double Cost);
