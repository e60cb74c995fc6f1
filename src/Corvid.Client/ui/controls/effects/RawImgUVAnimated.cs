using CorvidEngine.UI;

/// <summary>Scrolls the texture of the raw image on its object.</summary>
public class RawImgUVAnimated : Behaviour
{
    private const float PRECISION = 1e-6f;
    private const float MAX_VALUE = 100f;

    /// <summary>In texture widths a second.</summary>
    public float _offsetXSpeed;
    public float _offsetYSpeed;

    private RawImage? _rawImg;
    private Rect _initUVRect;

    /// <summary>Goes back to the start on an axis that has run so far that it would lose precision.</summary>
    public void CheckResetUVRect()
    {
        if (!_rawImg.IsAlive())
            return;

        (Rect uv, Vector2 size) = (_rawImg.UvRect, _rawImg.RectTransform.SizeDelta);
        if (Moves(_offsetXSpeed) && MathF.Abs(uv.X / size.X) >= MAX_VALUE)
            uv.X = _initUVRect.X;
        if (Moves(_offsetYSpeed) && MathF.Abs(uv.Y / size.Y) >= MAX_VALUE)
            uv.Y = _initUVRect.Y;
        _rawImg.UvRect = uv;
    }

    protected override void OnCreated()
    {
        _rawImg = GetComponent<RawImage>();
        _initUVRect = _rawImg.OrNull()?.UvRect ?? default;
    }

    protected override void OnFrame()
    {
        if (!_rawImg.IsAlive() || !(Moves(_offsetXSpeed) || Moves(_offsetYSpeed)))
            return;

        _rawImg.UvRect = new Rect(
            _rawImg.UvRect.Min + new Vector2(_offsetXSpeed, _offsetYSpeed) * Time.Delta,
            _rawImg.UvRect.Size
        );
        CheckResetUVRect();
    }

    private static bool Moves(float speed) => MathF.Abs(speed) > PRECISION;
}
