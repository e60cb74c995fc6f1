/*
 * Adds up the time in OnFrame and, once it exceeds TimePerFrame, asks Play for the next index.
 * Play brings an index past the end back into the list, shows that sprite with its native size and
 * pivot, then runs the callbacks registered for the index. It does nothing until OnCreated has
 * found the image, or while the list is empty.
 */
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

    private readonly Dictionary<int, List<DelegateAnmEvent>> _mAnimationEvents = [];
    private Image? _mSpritePlayer;
    private int _mCurrentFrameIndex;
    private float _mFrameDeltaTime;

    public delegate void DelegateAnmEvent();

    public float SpritePlayerWidth => _mSpritePlayer.OrNull()?.RectTransform.Rect.Width ?? 0f;
    public float SpritePlayerHeight => _mSpritePlayer.OrNull()?.RectTransform.Rect.Height ?? 0f;
    public int FrameCount => _mSpriteArray.Count;

    public void RegistMovieEvent(int frame, DelegateAnmEvent delEvent)
    {
        if (!_mAnimationEvents.TryGetValue(frame, out List<DelegateAnmEvent>? events))
            _mAnimationEvents[frame] = events = [];
        events.Add(delEvent);
    }

    /// <summary>
    /// Removes one registration: a callback added twice for a frame still runs once.
    /// </summary>
    public void UnregistMovieEvent(int frame, DelegateAnmEvent delEvent) =>
        _mAnimationEvents.GetValueOrDefault(frame)?.Remove(delEvent);

    public void Play(int frameIndex)
    {
        if (FrameCount == 0 || !_mSpritePlayer.IsAlive())
            return;

        // With 4 sprites, index 4 becomes 0 in a loop and 3 otherwise, so the last frame's
        // callbacks run again at each step. The index must not be negative.
        _mCurrentFrameIndex =
            frameIndex < FrameCount ? frameIndex
            : IsLoop ? 0
            : FrameCount - 1;
        Sprite sprite = _mSpritePlayer.Sprite = _mSpriteArray[_mCurrentFrameIndex];
        _mSpritePlayer.SetNativeSize();
        _mSpritePlayer.RectTransform.Pivot = sprite.Pivot * PivotPerPixel;
        if (!_mAnimationEvents.TryGetValue(_mCurrentFrameIndex, out List<DelegateAnmEvent>? events))
            return;

        // A callback may register or remove others; those called are the ones of this moment.
        foreach (DelegateAnmEvent call in events.ToArray())
            call();
    }

    protected override void OnCreated()
    {
        _mSpritePlayer = GetComponent<Image>();
        if (AnimationName.Length == 0)
            AnimationName = "Animation";
    }

    /// <summary>
    /// If Play has already set the index, its frame is played again here, callbacks included.
    /// </summary>
    protected override void OnFirstFrame() => Play(_mCurrentFrameIndex);

    protected override void OnFrame()
    {
        if ((_mFrameDeltaTime += Time.Delta) <= TimePerFrame)
            return;

        // Time left over is dropped, so a slow frame moves on by one sprite at most.
        _mFrameDeltaTime = 0f;
        Play(_mCurrentFrameIndex + 1);
    }
}
