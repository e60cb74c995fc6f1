namespace CorvidEngine.Rendering;

/// <summary>The render state that a pass asks for. Any part of it may be left to a property of the material.</summary>
internal sealed record PassState
{
    public Setting Source = (int)BlendFactor.One;
    public Setting Destination = (int)BlendFactor.Zero;
    public Setting Cull = (int)CullMode.Back;
    public Setting DepthTest = (int)Comparison.LessEqual;
    public Setting DepthWrite = 1;
    public Setting ColorMask = (int)ColorChannels.All;
    public Setting StencilReference = 0;
    public Setting StencilTest = (int)Comparison.Disabled;
    public Setting StencilOperation = (int)StencilAction.Keep;
    public float DepthOffset;

    /// <summary>The global texture that gets a copy of the target before each draw, if any.</summary>
    public ShaderProperty? Grab;

    public RenderState Resolve(Material material) =>
        new()
        {
            Source = (BlendFactor)Source.For(material),
            Destination = (BlendFactor)Destination.For(material),
            Cull = (CullMode)Cull.For(material),
            DepthTest = (Comparison)DepthTest.For(material),
            DepthWrite = DepthWrite.For(material) != 0,
            DepthOffset = DepthOffset,
            ColorMask = (ColorChannels)ColorMask.For(material),
            Stencil = new StencilState(
                (Comparison)StencilTest.For(material),
                (byte)StencilReference.For(material),
                (StencilAction)StencilOperation.For(material)
            ),
        };

    /// <summary>A fixed number, or the id of the property that holds it.</summary>
    public readonly record struct Setting(int Value, bool IsProperty = false)
    {
        public static implicit operator Setting(int value) => new(value);

        public int For(Material material) => IsProperty ? material.GetInt(Value) : Value;
    }
}
