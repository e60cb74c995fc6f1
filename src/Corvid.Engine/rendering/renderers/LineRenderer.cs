/*
 * Keeps the points of a line in a stored list and hands them to the base class, along with the
 * matrix that takes them to world space: identity when they are already there.
 */
using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>A ribbon through points that its owner sets.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public bool UseWorldSpace = true;

    [Stored]
    private List<Vector3> _positions = [Vector3.Zero, Vector3.Forward];

    /// <summary>New points start at the origin.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            // Growing adds zeros first, so SetCount only ever trims: from 5 to 2 keeps the first
            // two, and a negative count empties the list.
            while (_positions.Count < value)
                _positions.Add(Vector3.Zero);
            CollectionsMarshal.SetCount(_positions, Math.Max(value, 0));
        }
    }

    private protected override ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(_positions);
    private protected override Matrix4x4 PointsToWorld => UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
    }
}
