using CorvidEngine.UI;

/// <summary>Scales its element with the size of the screen.</summary>
public class UIAdaption : Behaviour
{
    /// <summary>The screen that it was made for.</summary>
    public Vector2 orgSize = new(1280f, 720f);
    public float minValue = 0.4f;

    /// <summary>Whether it goes by the axis that has grown less, rather than more.</summary>
    public bool isCaculateMin;

    private RectTransform? mRectTransform;

    /// <summary>The element's designed size and scale.</summary>
    private Vector2 mPixel;
    private Vector2 mSize;

    public void Adaption()
    {
        (float across, float up) = (Screen.Width / orgSize.X, Screen.Height / orgSize.Y);
        Vector2 scale = mSize * MathF.Max(minValue, isCaculateMin ? MathF.Min(across, up) : MathF.Max(across, up));
        // A depth of 0 would leave the element with no inverse, and so beyond the pointer's reach.
        Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }

    protected override void OnCreated()
    {
        mRectTransform = GetComponent<RectTransform>();
        mPixel = mRectTransform.OrNull()?.SizeDelta ?? Vector2.Zero;
        mSize = (Vector2)Transform.LocalScale;
    }

    protected override void OnFirstFrame() => Adaption();
}
