/// <summary>A point of a trap's path.</summary>
/// <param name="position">Metres along the world's x and z from the path's origin.</param>
/// <param name="weight">The share of the path's length at which it is reached.</param>
public readonly record struct PathPoint(Vector2 position, float weight);
