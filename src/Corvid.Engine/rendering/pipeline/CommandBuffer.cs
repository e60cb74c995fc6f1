/*
 * Stores draws with their own copies of matrices and property blocks, so a caller may reuse its
 * arrays and blocks at once. The public methods build a DrawCall and pass it to Record, instanced
 * ones by way of RecordInstances. Meshes and materials are kept by reference, and the index range
 * is fixed at recording.
 */
using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>Recorded draws, which a camera repeats in order, unsorted and unculled, in each frame until they are cleared.</summary>
public sealed class CommandBuffer
{
    private readonly List<(DrawCall Call, int Layer)> _draws = [];
    private readonly List<MaterialPropertyBlock> _blocks = [];
    private readonly MatrixArena _matrices = new();
    /// <summary>
    /// Blocks below this number belong to recorded draws; the rest are free for reuse.
    /// </summary>
    private int _usedBlocks;

    public string Name { get; set; } = "";
    public int Count => _draws.Count;

    /// <summary>
    /// Recording more draws may move the list's memory, so don't record while reading this span.
    /// </summary>
    internal ReadOnlySpan<(DrawCall Call, int Layer)> Draws => CollectionsMarshal.AsSpan(_draws);

    /// <summary>A pass of -1 draws them all. The block is copied.</summary>
    public void DrawMesh(
        Mesh mesh,
        in Matrix4x4 matrix,
        Material material,
        int subMesh = 0,
        int pass = -1,
        MaterialPropertyBlock? properties = null
    ) => Record(new DrawCall(mesh, material, matrix, subMesh) { Pass = pass }, properties, Layers.Default);

    /// <summary>Takes at most <see cref="Graphics.MaxInstances"/> matrices, and copies them.</summary>
    public void DrawMeshInstanced(
        Mesh mesh,
        int subMesh,
        Material material,
        int pass,
        ReadOnlySpan<Matrix4x4> matrices,
        MaterialPropertyBlock? properties = null
    ) =>
        RecordInstances(
            new DrawCall(mesh, material, Matrix4x4.Identity, subMesh) { Pass = pass },
            matrices,
            properties,
            Layers.Default
        );

    public void Clear()
    {
        _draws.Clear();
        _matrices.Clear();
        _usedBlocks = 0;
    }

    internal void Record(DrawCall call, MaterialPropertyBlock? properties, int layer)
    {
        // An empty block is not attached, since a draw with properties can't be joined with its
        // neighbours.
        if (properties is { IsEmpty: false })
        {
            if (_usedBlocks == _blocks.Count)
                _blocks.Add(new MaterialPropertyBlock());
            call.Properties = _blocks[_usedBlocks++];
            call.Properties.CopyFrom(properties);
        }
        _draws.Add((call, layer));
    }

    internal void RecordInstances(
        DrawCall call,
        ReadOnlySpan<Matrix4x4> matrices,
        MaterialPropertyBlock? properties,
        int layer
    )
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(matrices.Length, Graphics.MaxInstances);
        // Without instances the call would count as a single draw at its own matrix.
        if (matrices.IsEmpty)
            return;

        Memory<Matrix4x4> copy = _matrices.Take(matrices.Length);
        matrices.CopyTo(copy.Span);
        Record(call with { Instances = copy }, properties, layer);
    }
}
