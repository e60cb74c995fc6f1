namespace CorvidEngine.Rendering;

/// <summary>
/// Blends the morph targets of the mesh that its object draws, by weights that clips may drive, into a copy of that
/// mesh which the renderer draws in its place. The blending is done here, before any skinning.
/// </summary>
public sealed class MorphBlender : Behaviour
{
    /// <summary>The mesh with the targets; by default the one that the object's renderer draws when it starts.</summary>
    public Mesh? Source;

    /// <summary>One for each target of the source, from 0 (none of it) to 1 (all of it).</summary>
    public float[] Weights = [];

    private Mesh? _blended;
    private float[] _drawn = [];
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];

    /// <summary>The mesh that is drawn: the source blended by the weights of the last frame.</summary>
    public Mesh? Blended => _blended;

    /// <summary>Sets a weight; one beyond the targets is ignored.</summary>
    public void SetWeight(int target, float weight)
    {
        if ((uint)target < (uint)Weights.Length)
            Weights[target] = weight;
    }

    public float GetWeight(int target) => (uint)target < (uint)Weights.Length ? Weights[target] : 0f;

    protected override void OnEnable()
    {
        if (_blended is not null)
            return;

        if (!Source.IsAlive())
            Source = DrawnMesh();
        if (!Source.IsAlive() || Source.MorphTargets.Length == 0)
            return;

        if (Weights.Length != Source.MorphTargets.Length)
            Array.Resize(ref Weights, Source.MorphTargets.Length);
        _blended = new Mesh { Name = Source.Name };
        _blended.CopyFrom(Source);
        _positions = new Vector3[Source.VertexCount];
        _normals = new Vector3[Source.Normals.Length];
        _drawn = new float[Weights.Length];
        Blend();
        if (GetComponent<SkinnedMeshRenderer>() is { } skinned)
            skinned.Mesh = _blended;
        else if (GetComponent<MeshFilter>() is { } filter)
            filter.Mesh = _blended;
    }

    // Runs after animation has set this frame's weights.
    protected override void OnLateFrame()
    {
        if (_blended is not null && !Weights.AsSpan().SequenceEqual(_drawn))
            Blend();
    }

    protected override void OnDestroyed()
    {
        if (_blended is not null)
            Destroy(_blended);
    }

    private Mesh? DrawnMesh() =>
        GetComponent<SkinnedMeshRenderer>()?.Mesh.OrNull() ?? GetComponent<MeshFilter>()?.Mesh.OrNull();

    private void Blend()
    {
        Mesh source = Source!;
        source.Vertices.CopyTo(_positions);
        source.Normals.CopyTo(_normals);
        MorphTarget[] targets = source.MorphTargets;
        for (int target = 0; target < targets.Length; target++)
        {
            float weight = Weights[target];
            _drawn[target] = weight;
            if (weight == 0f)
                continue;
            AddScaled(_positions, targets[target].Positions, weight);
            AddScaled(_normals, targets[target].Normals, weight);
        }
        foreach (ref Vector3 normal in _normals.AsSpan())
            normal = normal.SqrMagnitude > 0f ? normal / normal.Magnitude : Vector3.Up;
        _blended!.SetVertices(_positions);
        _blended.SetNormals(_normals);
    }

    private static void AddScaled(Span<Vector3> values, ReadOnlySpan<Vector3> moves, float weight)
    {
        int count = Math.Min(values.Length, moves.Length);
        for (int index = 0; index < count; index++)
            values[index] += moves[index] * weight;
    }
}
