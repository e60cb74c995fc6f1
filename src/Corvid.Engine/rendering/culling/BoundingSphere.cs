namespace CorvidEngine.Rendering;

/// <summary>A ball in the world that stands for something when it is culled.</summary>
public record struct BoundingSphere(Vector3 Position, float Radius);
