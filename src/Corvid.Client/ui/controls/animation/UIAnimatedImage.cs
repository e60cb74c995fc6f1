using CorvidEngine.Rendering;
using CorvidEngine.UI;

/// <summary>Steps the image on its object through a list of sprites, and calls back at chosen frames.</summary>
public class UIAnimatedImage : Behaviour
{
    private const float PivotPerPixel = 0.01f;

    public string AnimationName = "";
    public float TimePerFrame = 1f;

    /// <summary>Without it the last frame is shown again at every step.</summary>
    public bool IsLoop = true;
    public List<Sprite> _mSpriteArray = [];

    private readonly Dictionary<int, DelegateAnmEvent?> _events = [];
    private Image? _image;
    private int _frame;
    private float _elapsed;

    public delegate void DelegateAnmEvent();

    public float SpritePlayerWidth => _image.OrNull()?.RectTransform.Rect.Width ?? 0f;
    public float SpritePlayerHeight => _image.OrNull()?.RectTransform.Rect.Height ?? 0f;
    public int FrameCount => _mSpriteArray.Count;

    public void RegistMovieEvent(int frame, DelegateAnmEvent delEvent) =>
        _events[frame] = _events.GetValueOrDefault(frame) + delEvent;

    public void UnregistMovieEvent(int frame, DelegateAnmEvent delEvent) =>
        _events[frame] = _events.GetValueOrDefault(frame) - delEvent;

    public void Play(int frameIndex)
    {
        if (FrameCount == 0 || !_image.IsAlive())
            return;

        _frame =
            frameIndex < FrameCount ? frameIndex
            : IsLoop ? 0
            : FrameCount - 1;
        Sprite sprite = _image.Sprite = _mSpriteArray[_frame];
        _image.SetNativeSize();
        _image.RectTransform.Pivot = sprite.Pivot * PivotPerPixel;
        _events.GetValueOrDefault(_frame)?.Invoke();
    }

    protected override void OnCreated()
    {
        _image = GetComponent<Image>();
        if (AnimationName.Length == 0)
            AnimationName = "Animation";
    }

    protected override void OnFirstFrame() => Play(_frame);

    protected override void OnFrame()
    {
        if ((_elapsed += Time.Delta) <= TimePerFrame)
            return;

        _elapsed = 0f;
        Play(_frame + 1);
    }
}
