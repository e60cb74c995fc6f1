namespace CorvidEngine.Rendering;

/// <summary>The depth buffer of a render texture, which shaders read in the red channel.</summary>
public sealed class DepthTexture : Texture
{
    internal DepthTexture(RenderTexture owner)
        : base(owner.Width, owner.Height) => (Owner, Filter) = (owner, FilterMode.Point);

    public RenderTexture Owner { get; }
}
