namespace CorvidEngine.Navigation;

/// <summary>A point of the mesh and the polygon that it lies on.</summary>
internal readonly record struct NavPlace(NavPolygon Polygon, NavPoint Point);
