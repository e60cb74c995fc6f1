namespace Corvid.Content.Pictures;

/// <summary>The shapes that a layer can fit into its box.</summary>
internal enum ShapeKind
{
    Rect,
    Ellipse,
    Polygon,
    Star,
}
