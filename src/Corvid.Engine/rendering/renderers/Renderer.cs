namespace CorvidEngine.Rendering;

/// <summary>
/// A component that cameras draw while it is enabled and in view. A subclass gives its bounds and adds its draws; one
/// that overrides the enabled or disabled hook calls the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    public string SortingLayerName = SortingLayers.Default;
    public int SortingOrder;
    public ShadowCasting ShadowCasting = ShadowCasting.On;
    public bool ReceiveShadows = true;

    /// <summary>Which of a map's light maps it was baked into, or -1. The engine's own shaders light each vertex instead.</summary>
    public int LightmapIndex = -1;
    public Vector4 LightmapScaleOffset = new(1f, 1f, 0f, 0f);

    [Stored]
    private Material?[] _materials = [];
    private MaterialPropertyBlock? _properties;
    private int _slot;
    private int _lastSeenFrame = -2;

    /// <summary>Raised for each camera that is about to draw it. A handler may render another camera.</summary>
    public event Action<Camera>? WillRender;

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera had it in view in this frame or the last.</summary>
    public bool IsVisible => IsActiveAndEnabled && _lastSeenFrame >= Time.FrameCount - 1;

    /// <summary>The material slots as they are, without making copies.</summary>
    public ReadOnlySpan<Material?> MaterialSlots => _materials;
    public bool HasPropertyBlock => _properties is { IsEmpty: false };

    /// <summary>The first material, which other renderers may use too.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
                _materials = new Material?[1];
            _materials[0] = value;
        }
    }

    /// <summary>A new array on each read. Setting it drops the renderer's own copies.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    /// <summary>The first material. Reading it replaces a shared one with the renderer's own copy.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? Own(0) : null;
        set => SharedMaterial = value;
    }

    /// <summary>A new array on each read, which replaces shared materials with the renderer's own copies.</summary>
    public Material?[] Materials
    {
        get => [.. Enumerable.Range(0, _materials.Length).Select(Own)];
        set => SharedMaterials = value;
    }

    /// <summary>The group that shows it at some distances only.</summary>
    internal LodGroup? LodGroup { get; set; }

    /// <summary>Copies a block's values; null clears them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block) => (_properties ??= new()).CopyFrom(block);

    public void GetPropertyBlock(MaterialPropertyBlock block) => block.CopyFrom(_properties);

    internal void NoteSeenBy(Camera camera)
    {
        _lastSeenFrame = Time.FrameCount;
        if (WillRender is not null)
            Guard.Run(WillRender, camera);
    }

    /// <summary>Adds its draws for a camera that has it in view, usually through <see cref="AddDraws"/>.</summary>
    protected internal abstract void Submit(DrawList draws);

    /// <summary>Draws a mesh with each material slot. Slots beyond the last sub-mesh draw that one again.</summary>
    protected void AddDraws(DrawList draws, Mesh mesh, in Matrix4x4 matrix, ReadOnlyMemory<Matrix4x4> bones = default)
    {
        for (int slot = 0; slot < _materials.Length; slot++)
        {
            if (_materials[slot].OrNull() is { } material)
                AddDraw(draws, new DrawCall(mesh, material, matrix, slot) { Bones = bones });
        }
    }

    /// <summary>Adds one draw with this renderer's property block and sorting.</summary>
    protected void AddDraw(DrawList draws, DrawCall call)
    {
        if (HasPropertyBlock)
            call.Properties = _properties;
        draws.Add(
            call,
            new DrawOrder(
                SortingLayers.ValueOf(SortingLayerName),
                SortingOrder,
                draws.DistanceTo(Bounds.Center),
                call.Material.Queue
            )
        );
    }

    protected override void OnEnable()
    {
        _slot = RenderPipeline.Renderers.Count;
        RenderPipeline.Renderers.Add(this);
    }

    protected override void OnDisable()
    {
        List<Renderer> all = RenderPipeline.Renderers;
        all[_slot] = all[^1];
        all[_slot]._slot = _slot;
        all.RemoveAt(all.Count - 1);
    }

    private Material? Own(int slot)
    {
        Material? material = _materials[slot].OrNull();
        if (!material.IsAlive() || material.OwnerId == InstanceId)
            return material;

        return _materials[slot] = new Material(material) { Name = $"{material.Name} (Instance)", OwnerId = InstanceId };
    }
}
