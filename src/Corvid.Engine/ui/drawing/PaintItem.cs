using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>One graphic as it is to be drawn. While a canvas's items are those of the last frame, so is its mesh.</summary>
/// <param name="Clip">The planes that cut it, among those of its batcher.</param>
internal readonly record struct PaintItem(
    Graphic Graphic,
    int MeshVersion,
    int PoseVersion,
    Color32 Tint,
    bool UsesGlyphs,
    IndexRange Clip,
    BatchState State
);
