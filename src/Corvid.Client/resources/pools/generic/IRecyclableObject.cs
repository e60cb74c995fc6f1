namespace Pools;

/// <inheritdoc/>
public interface IRecyclableObject : IRecyclable;
