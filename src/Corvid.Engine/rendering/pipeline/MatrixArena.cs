namespace CorvidEngine.Rendering;

/// <summary>Hands out runs of matrices that stay valid until it is cleared.</summary>
internal sealed class MatrixArena
{
    private Matrix4x4[] _matrices = [];
    private int _used;

    public Memory<Matrix4x4> Take(int count)
    {
        // Earlier runs keep the old array.
        if (_used + count > _matrices.Length)
            _matrices = new Matrix4x4[2 * (_used + count)];

        _used += count;
        return _matrices.AsMemory(_used - count, count);
    }

    public void Clear() => _used = 0;
}
