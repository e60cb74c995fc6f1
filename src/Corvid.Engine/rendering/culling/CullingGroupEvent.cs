namespace CorvidEngine.Rendering;

/// <summary>A change in a sphere of a <see cref="CullingGroup"/>. A band is the number of limits that the sphere lies beyond.</summary>
public readonly record struct CullingGroupEvent(int Index, bool IsVisible, bool WasVisible, int Band, int PreviousBand);
