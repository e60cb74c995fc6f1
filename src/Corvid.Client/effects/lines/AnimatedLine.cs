using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>A working copy of a line renderer's points, and whether the line is long enough to be shown.</summary>
internal sealed class AnimatedLine(LineRenderer? renderer)
{
    private bool _isVisible = true;

    public Vector3[] Points { get; } =
        renderer.IsAlive() ? [.. Enumerable.Range(0, renderer.PositionCount).Select(renderer.GetPosition)] : [];

    /// <summary>Returns whether there is a line to draw.</summary>
    public bool SetEnds(Vector3 from, Vector3 to, float minDistance)
    {
        if (!renderer.IsAlive() || Points.Length < 2)
            return false;

        // Only a change is passed on, since a masking buff switches renderers too.
        bool isVisible = Vector3.Distance(from, to) >= minDistance;
        if (isVisible != _isVisible)
            renderer.Enabled = _isVisible = isVisible;
        (Points[0], Points[^1]) = (from, to);
        return isVisible;
    }

    public void Apply() => renderer.OrNull()?.SetPositions(Points);
}
