namespace CorvidEngine.Rendering;

/// <summary>
/// Draws what lies in a box ahead of it once more, with its own material. The shader gets "corvid_Projector", which maps
/// the box from 0 to 1 along each axis.
/// </summary>
public sealed class Projector : Behaviour
{
    private static readonly ShaderProperty Mapping = "corvid_Projector";
    private static readonly Matrix4x4 ToUnitBox = Matrix4x4.Compose(
        Vector3.One * 0.5f,
        Quaternion.Identity,
        Vector3.One * 0.5f
    );

    public Material? Material;

    /// <summary>Half the height of the box.</summary>
    public float OrthographicSize = 10f;
    public float Aspect = 1f;
    public float NearClip = 0.1f;
    public float FarClip = 100f;
    public LayerMask IgnoreLayers;

    private readonly MaterialPropertyBlock _properties = new();
    private Frustum _box;

    public Matrix4x4 Projection =>
        Matrix4x4.Orthographic(
            -OrthographicSize * Aspect,
            OrthographicSize * Aspect,
            -OrthographicSize,
            OrthographicSize,
            NearClip,
            FarClip
        );

    /// <summary>Maps the box, as it stands in the world, from 0 to 1 along each axis.</summary>
    public Matrix4x4 WorldToBox => ToUnitBox * WorldToClip;

    private Matrix4x4 WorldToClip =>
        Projection * Matrix4x4.Compose(Transform.Position, Transform.Rotation, new Vector3(1f, 1f, -1f)).Inverse;

    internal void Aim()
    {
        _box = new Frustum(WorldToClip);
        _properties.SetMatrix(Mapping, WorldToBox);
    }

    /// <summary>Repeats a run of draws that a renderer has just added, if the renderer is in the box.</summary>
    internal void Project(Renderer receiver, DrawList draws, int start, int end)
    {
        if (
            !Material.IsAlive()
            || IgnoreLayers.Contains(receiver.GameObject.Layer)
            || !_box.Intersects(receiver.Bounds)
        )
            return;

        var order = new DrawOrder(
            0,
            0,
            draws.DistanceTo(receiver.Bounds.Center),
            Math.Max(Material.Queue, RenderQueue.LastOpaque)
        );
        for (int index = start; index < end; index++)
            draws.Add(draws[index] with { Material = Material, Properties = _properties, MainTexture = null }, order);
    }

    protected override void OnEnable() => RenderPipeline.Projectors.Add(this);

    protected override void OnDisable() => RenderPipeline.Projectors.Remove(this);
}
