using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace Framework;

/// <summary>The story player's canvas: two black bars that slide in from beyond the screen, with the skip button on the upper one.</summary>
internal sealed class Letterbox
{
    // From the middle of the canvas to the middle of a bar.
    private const float Shown = 315f;
    private const float Hidden = 420f;

    private readonly GameObject _canvas;
    private readonly Transform? _top;
    private readonly Transform? _bottom;
    private Tweener? _slide;

    public Letterbox(GameObject template, Action skip)
    {
        _canvas = CloneUtility.CloneGameObject(template, Vector3.Zero, Quaternion.Identity);
        _canvas.Name = "Story_GUI";
        _top = _canvas.Transform.Find("StoryCanvas/Story/BlackTop");
        _bottom = _canvas.Transform.Find("StoryCanvas/Story/BlackBottom");
        _top.OrNull()?.Find("Skip").OrNull()?.GetComponent<Button>().OrNull()?.Clicked.AddListener(skip);
    }

    /// <summary>The canvas goes with its scene.</summary>
    public bool Exists => _canvas.IsAlive();

    public void SlideIn(float duration)
    {
        _canvas.SetActive(true);
        Slide(Hidden, Shown, duration, null);
    }

    public void SlideOut(float duration, Action done) => Slide(Shown, Hidden, duration, done);

    public void Hide()
    {
        _slide?.Kill();
        _canvas.SetActive(false);
    }

    private void Slide(float from, float to, float duration, Action? done)
    {
        _slide?.Kill();
        if (duration > 0f)
        {
            Place(from);
            _slide = Tweens.To(() => from, Place, to, duration).OnComplete(done);
            return;
        }

        Place(to);
        done?.Invoke();
    }

    private void Place(float distance)
    {
        _top.OrNull()?.LocalPosition = new Vector3(0f, distance, 0f);
        _bottom.OrNull()?.LocalPosition = new Vector3(0f, -distance, 0f);
    }
}
