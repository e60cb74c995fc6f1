using System.Runtime.InteropServices;

namespace CorvidEngine.Navigation;

/// <summary>Files things under the squares of the map that they touch, to find those near a place quickly.</summary>
internal sealed class MapBuckets<T>(double squareSize)
{
    private readonly Dictionary<(int X, int Z), List<T>> _squares = [];
    private readonly List<T> _found = [];

    public void Add(T item, NavPoint min, NavPoint max)
    {
        for (int z = SquareOf(min.Z); z <= SquareOf(max.Z); z++)
        {
            for (int x = SquareOf(min.X); x <= SquareOf(max.X); x++)
                (CollectionsMarshal.GetValueRefOrAddDefault(_squares, (x, z), out _) ??= []).Add(item);
        }
    }

    /// <summary>At least all that lies within a margin of a rectangle, some of it twice. The view lasts until the next call.</summary>
    public ReadOnlySpan<T> Near(NavPoint min, NavPoint max, double margin)
    {
        _found.Clear();
        var (left, right, near, far) = (
            SquareOf(min.X - margin),
            SquareOf(max.X + margin),
            SquareOf(min.Z - margin),
            SquareOf(max.Z + margin)
        );
        if ((right - left + 1.0) * (far - near + 1.0) > _squares.Count)
        {
            foreach (List<T> items in _squares.Values)
                _found.AddRange(items);
            return CollectionsMarshal.AsSpan(_found);
        }

        for (int z = near; z <= far; z++)
        {
            for (int x = left; x <= right; x++)
            {
                if (_squares.TryGetValue((x, z), out List<T>? items))
                    _found.AddRange(items);
            }
        }
        return CollectionsMarshal.AsSpan(_found);
    }

    private int SquareOf(double coordinate) => (int)Math.Clamp(Math.Floor(coordinate / squareSize), -1e9, 1e9);
}
