/*
 * Rebuilds the batchers' items from the canvas hierarchy when they are stale and lets each batcher
 * submit its draws. PaintAll starts at the root canvases, and Paint goes down depth first, so
 * parents are painted before their children and siblings in order. What is inherited travels in a
 * Scope passed by value, so a change made for one branch does not reach its siblings.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Walks the canvases once a frame, hands each graphic to the batcher of its sorting canvas, and submits those.</summary>
internal sealed class CanvasPainter : IDrawSource
{
    private readonly List<CanvasBatcher> _batchers = [];

    /// <summary>Whether the next camera to ask finds the batchers out of date.</summary>
    public bool IsStale { get; set; }

    /// <summary>
    /// The first camera to ask after a change pays for the repaint; later ones reuse the batches.
    /// </summary>
    public void Submit(DrawList draws)
    {
        if (IsStale)
            PaintAll();
        foreach (CanvasBatcher batcher in _batchers)
            batcher.Submit(draws);
    }

    private static void PaintGraphic(
        Graphic graphic,
        in Scope scope,
        StencilAction action = StencilAction.Keep,
        bool hidden = false
    )
    {
        Color32 tint = graphic.Tint with { A = graphic.Tint.A * scope.Alpha };
        // An invisible graphic can be left out unless it changes the stencil, which its mask's
        // children depend on.
        if (graphic.Mesh.VertexCount == 0 || (action == StencilAction.Keep && (hidden || tint.A == 0)))
            return;

        Material? material = graphic.Material;
        Texture? texture = graphic.MainTexture.OrNull();
        // The standard material holds the glyph atlas itself, which leaves the batch's texture
        // free for sprites inside the text.
        bool usesGlyphs = material is null && texture == GlyphAtlas.Texture;
        bool masked = graphic.ObeysMasks || action != StencilAction.Keep;
        // Drawing only where the stencil equals the current depth nests the masks: a first mask
        // raises 0 to 1 in its shape, its children test for 1, and the closing pass lowers 1 to 0.
        StencilState stencil =
            action != StencilAction.Keep || (masked && scope.Stencil > 0)
                ? new(Comparison.Equal, scope.Stencil, action)
                : default;
        var state = new BatchState(
            material.OrNull() ?? CanvasMaterials.Standard,
            usesGlyphs ? graphic.InlineTexture : texture,
            scope.Layer,
            stencil,
            hidden
        );
        scope.Batcher.Add(
            new PaintItem(
                graphic,
                graphic.MeshVersion,
                graphic.Transform.Version,
                tint,
                usesGlyphs,
                masked ? scope.Clip : default,
                state
            )
        );
    }

    private void PaintAll()
    {
        IsStale = false;
        _batchers.Clear();
        foreach (Canvas canvas in CanvasService.Canvases)
        {
            if (canvas.IsRoot)
                Paint(canvas.Transform, Open(canvas, alpha: 1f));
        }
        // Ending waits until the whole walk is over, because a canvas can still receive items
        // after a nested one has opened its own batcher.
        foreach (CanvasBatcher batcher in _batchers)
            batcher.End();
    }

    /// <summary>
    /// Only alpha carries over. Clip and stencil start afresh, since a clip range means something
    /// only among the planes of its own batcher.
    /// </summary>
    private Scope Open(Canvas canvas, float alpha)
    {
        _batchers.Add(canvas.Batcher);
        canvas.Batcher.Begin();
        return new Scope(canvas.Batcher, alpha);
    }

    private void Paint(Transform node, Scope scope)
    {
        if (!node.GameObject.ActiveSelf || node.LocalScale is { X: 0f } or { Y: 0f })
            return;

        Graphic? graphic = null;
        RectMask? mask = null;
        foreach (Component component in node.GameObject.Components)
        {
            switch (component)
            {
                case Graphic { IsActiveAndEnabled: true } found:
                    graphic = found;
                    break;
                case RectMask { Enabled: true } found:
                    mask = found;
                    break;
                case CanvasGroup { Enabled: true } group:
                    // Alphas multiply down the tree: 0.5 inside 0.5 gives 0.25, or 0.5 when the
                    // inner group ignores its parents.
                    scope.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1f : scope.Alpha);
                    break;
                case Canvas { Enabled: false }:
                    return;
                case Canvas canvas:
                    // The batcher of a root is already open when its node is visited, and opening
                    // it again would list it twice.
                    if (canvas.OverrideSorting && canvas.Batcher != scope.Batcher)
                        scope = Open(canvas, scope.Alpha);
                    scope.Layer = node.GameObject.Layer;
                    break;
            }
        }

        // A mask that is a plain rectangle needs no stencil.
        bool stencils =
            mask is Mask && graphic is not (null or Image { MainTexture: null, Kind: not ImageKind.Filled });
        if (graphic is not null)
            PaintGraphic(
                graphic,
                scope,
                stencils ? StencilAction.Increment : StencilAction.Keep,
                hidden: mask is Mask { ShowGraphic: false }
            );

        // The mask's own graphic was painted with the outer scope; only the children get the
        // deeper stencil and the added planes.
        Scope inner = scope;
        inner.Stencil += stencils ? (byte)1 : (byte)0;
        if (mask is not null)
            inner.Clip = scope.Batcher.AddClip(scope.Clip, mask.RectTransform);
        foreach (Transform child in node.Children)
            Paint(child, inner);

        // Takes the mask's shape out of the stencil again for whatever is painted next. It tests
        // for the inner depth but uses the outer clip, so that it covers the same area as the pass
        // that raised it.
        if (stencils && graphic is not null)
            PaintGraphic(graphic, inner with { Clip = scope.Clip }, StencilAction.Decrement, hidden: true);
    }

    /// <summary>What an object takes over from those above it.</summary>
    private record struct Scope(
        CanvasBatcher Batcher,
        float Alpha,
        int Layer = 0,
        IndexRange Clip = default,
        byte Stencil = 0
    );
}
