namespace CorvidEngine.Navigation;

/// <summary>A point of the nav mesh in double precision. Lengths and products are those of the map view, which ignores height.</summary>
internal readonly record struct NavPoint(double X, double Y, double Z)
{
    /// <summary>Points nearer to each other than this count as one.</summary>
    public const double Tolerance = 1e-3;

    public double Length => Math.Sqrt(X * X + Z * Z);
    public NavPoint Direction => Length is > 0 and var length ? new NavPoint(X / length, 0, Z / length) : default;

    public static implicit operator NavPoint(Vector3 point) => new(point.X, point.Y, point.Z);

    public static NavPoint operator +(NavPoint a, NavPoint b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static NavPoint operator -(NavPoint a, NavPoint b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static NavPoint operator *(NavPoint a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static NavPoint Min(NavPoint a, NavPoint b) =>
        new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));

    public static NavPoint Max(NavPoint a, NavPoint b) =>
        new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));

    /// <summary>Where a value that is <paramref name="atA"/> at one point and <paramref name="atB"/> at another passes zero.</summary>
    public static NavPoint Crossing(NavPoint a, double atA, NavPoint b, double atB) =>
        a + (b - a) * (atA / (atA - atB));

    /// <summary>Positive when <paramref name="other"/> points to the left of this direction.</summary>
    public double Cross(NavPoint other) => X * other.Z - Z * other.X;

    public double Dot(NavPoint other) => X * other.X + Z * other.Z;

    public double Distance(NavPoint other) => (this - other).Length;

    public double SpatialDistance(NavPoint other) =>
        Math.Sqrt((this - other).Dot(this - other) + (Y - other.Y) * (Y - other.Y));

    public NavPoint ClosestOn(NavPoint from, NavPoint to)
    {
        NavPoint span = to - from;
        double squared = span.Dot(span);
        return squared > 0 ? from + span * Math.Clamp((this - from).Dot(span) / squared, 0, 1) : from;
    }

    public Vector3 ToVector() => new((float)X, (float)Y, (float)Z);
}
