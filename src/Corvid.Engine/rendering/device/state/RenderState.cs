namespace CorvidEngine.Rendering;

/// <summary>Everything but the program and its values that decides how a draw reaches the target.</summary>
public record struct RenderState
{
    public BlendFactor Source;
    public BlendFactor Destination;
    public CullMode Cull;
    public Comparison DepthTest;
    public bool DepthWrite;

    /// <summary>Below 0 it pulls a surface towards the camera, so that it wins over one in the same place.</summary>
    public float DepthOffset;
    public ColorChannels ColorMask;
    public StencilState Stencil;
    public PixelRect? Scissor;
}
