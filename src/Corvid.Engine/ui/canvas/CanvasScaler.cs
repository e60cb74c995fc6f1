namespace CorvidEngine.UI;

/// <summary>Fits the size that a root canvas was designed for to the screen.</summary>
[Requires(typeof(Canvas))]
public sealed class CanvasScaler : RectBehaviour
{
    public Vector2 DesignSize = new(1280f, 720f);
    public ScreenFit Fit = ScreenFit.Expand;

    /// <summary>For <see cref="ScreenFit.Match"/>: 0 keeps the design's width and 1 its height.</summary>
    public float Match;

    /// <summary>For a world canvas: how many pixels its glyphs get to a unit.</summary>
    public float WorldPixelsPerUnit = 1f;

    internal float ScaleFor(Vector2 pixels, CanvasMode mode)
    {
        (float x, float y) = (pixels.X / DesignSize.X, pixels.Y / DesignSize.Y);
        float scale =
            mode == CanvasMode.World
                ? WorldPixelsPerUnit
                : Fit switch
                {
                    ScreenFit.Expand => MathF.Min(x, y),
                    ScreenFit.Shrink => MathF.Max(x, y),
                    _ => MathF.Pow(x, 1f - Match) * MathF.Pow(y, Match),
                };
        return float.IsFinite(scale) && scale > 0f ? scale : 1f;
    }

    protected override void OnEnable() => GetComponent<Canvas>().OrNull()?.FitToScreen();
}
