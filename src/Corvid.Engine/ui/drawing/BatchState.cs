using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>What graphics must agree in to share a draw call.</summary>
internal readonly record struct BatchState(
    Material Material,
    Texture? Texture,
    int Layer,
    StencilState Stencil,
    bool IsHidden
)
{
    /// <summary>With the standard material, glyphs and plain colour need no texture and so go with any.</summary>
    public bool TryJoin(in BatchState next, out BatchState joined)
    {
        bool adapts = Material == CanvasMaterials.Standard;
        joined = adapts && Texture is null ? this with { Texture = next.Texture } : this;
        return joined == (adapts && next.Texture is null ? next with { Texture = joined.Texture } : next);
    }
}
