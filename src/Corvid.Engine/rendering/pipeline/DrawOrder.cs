namespace CorvidEngine.Rendering;

/// <summary>
/// Where a draw goes among the others. Transparent draws are sorted by layer (a <see cref="SortingLayers"/> value), order,
/// queue and then from far to near; equal ones stay in the order in which they were added.
/// </summary>
public readonly record struct DrawOrder(
    int SortingLayer,
    int SortingOrder,
    float Distance,
    int Queue = RenderQueue.Transparent
);
