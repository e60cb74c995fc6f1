/*
 * Turns waypoints into a curve and a table of the distance travelled at evenly spaced steps along
 * it. The constructor fills the table through Evaluate, so the points, type and step count must be
 * set first. PointAt looks a distance up in the table and hands the place it finds to Evaluate,
 * which counts in stretches, not in length.
 */
namespace CorvidEngine.Tweening;

/// <summary>A curve through waypoints, measured so that it can be travelled at a constant speed.</summary>
internal sealed class TweenPath
{
    private readonly PathType _type;
    private readonly Vector3[] _points;
    private readonly int _stepsPerStretch;
    private readonly float[] _distances;

    /// <param name="points">The start, then what <paramref name="type"/> asks for.</param>
    public TweenPath(Vector3[] points, PathType type, int resolution)
    {
        (_points, _type) = (points, type);
        // Seven Bézier points make two stretches; a lone start makes none, and the table is then a
        // single zero.
        Stretches = (points.Length - 1) / (type == PathType.CubicBezier ? 3 : 1);
        _stepsPerStretch = type == PathType.Linear ? 1 : Math.Clamp(resolution, 1, 100) * 4;
        _distances = new float[Stretches * _stepsPerStretch + 1];
        for (int step = 1; step < _distances.Length; step++)
            _distances[step] =
                _distances[step - 1]
                + Vector3.Distance(Evaluate((step - 1f) / _stepsPerStretch), Evaluate((float)step / _stepsPerStretch));
    }

    public int Stretches { get; }
    public float Length => _distances[^1];

    public float FractionAtWaypoint(int index) =>
        Length == 0f ? 0f : _distances[Math.Clamp(index, 0, Stretches) * _stepsPerStretch] / Length;

    public Vector3 PointAt(float fraction)
    {
        float distance = Maths.Clamp01(fraction) * Length;
        // A miss returns the complement of the first larger entry's index, so the step is
        // interpolated from the entry before: in 0, 2, 6 a distance of 3 gives step 1.25.
        int found = Array.BinarySearch(_distances, distance);
        float step =
            found >= 0
                ? found
                : ~found
                    - 1
                    + Maths.InverseLerp(
                        _distances[~found - 1],
                        _distances[Math.Min(~found, _distances.Length - 1)],
                        distance
                    );
        return Evaluate(step / _stepsPerStretch);
    }

    /// <summary>The point at a place that is counted in stretches.</summary>
    public Vector3 Evaluate(float place)
    {
        if (Stretches == 0)
            return _points[0];

        // The path's very end stays in the last stretch with t at 1, as no stretch begins there.
        int stretch = Math.Clamp((int)place, 0, Stretches - 1);
        float t = place - stretch;
        if (_type == PathType.CubicBezier)
        {
            // Stretch 1 runs from point 1 to point 4, with points 5 and 6 as its controls.
            int end = stretch * 3 + 1;
            return Bezier(_points[Math.Max(end - 3, 0)], _points[end + 1], _points[end + 2], _points[end], t);
        }

        (Vector3 from, Vector3 to) = (_points[stretch], _points[stretch + 1]);
        if (_type != PathType.CatmullRom)
            return Vector3.Lerp(from, to, t);

        // At either end the missing neighbour is mirrored from the stretch itself. A tangent is
        // half the span between neighbours and a Bézier control lies a third of it away, hence the
        // 6.
        Vector3 before = stretch > 0 ? _points[stretch - 1] : from * 2f - to;
        Vector3 after = stretch + 1 < Stretches ? _points[stretch + 2] : to * 2f - from;
        return Bezier(from, from + (to - before) / 6f, to - (after - from) / 6f, to, t);
    }

    private static Vector3 Bezier(Vector3 from, Vector3 first, Vector3 second, Vector3 to, float t)
    {
        float u = 1f - t;
        return from * (u * u * u) + first * (3f * u * u * t) + second * (3f * u * t * t) + to * (t * t * t);
    }
}
