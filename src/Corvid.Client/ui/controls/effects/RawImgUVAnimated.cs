using CorvidEngine.UI;

/// <summary>Scrolls the texture of the raw image on its object.</summary>
public class RawImgUVAnimated : Behaviour
{
    private const float PRECISION = 1e-6f;
    private const float MAX_VALUE = 100f;

    /// <summary>In texture widths a second.</summary>
    public float _offsetXSpeed;
    public float _offsetYSpeed;

    private RawImage? _image;
    private Rect _start;

    /// <summary>Goes back to the start on an axis that has run so far that it would lose precision.</summary>
    public void CheckResetUVRect()
    {
        if (!_image.IsAlive())
            return;

        (Rect uv, Vector2 size) = (_image.UvRect, _image.RectTransform.SizeDelta);
        if (Moves(_offsetXSpeed) && MathF.Abs(uv.X / size.X) >= MAX_VALUE)
            uv.X = _start.X;
        if (Moves(_offsetYSpeed) && MathF.Abs(uv.Y / size.Y) >= MAX_VALUE)
            uv.Y = _start.Y;
        _image.UvRect = uv;
    }

    protected override void OnCreated()
    {
        _image = GetComponent<RawImage>();
        _start = _image.OrNull()?.UvRect ?? default;
    }

    protected override void OnFrame()
    {
        if (!_image.IsAlive() || !(Moves(_offsetXSpeed) || Moves(_offsetYSpeed)))
            return;

        _image.UvRect = new Rect(
            _image.UvRect.Min + new Vector2(_offsetXSpeed, _offsetYSpeed) * Time.Delta,
            _image.UvRect.Size
        );
        CheckResetUVRect();
    }

    private static bool Moves(float speed) => MathF.Abs(speed) > PRECISION;
}
