using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>
/// An open book whose pages turn by their lower corners, by a drag or by themselves. The two "next" images lie flat;
/// <see cref="Left"/> and <see cref="Right"/> are the two sides of the leaf, and show only while it turns.
/// </summary>
public partial class PageCurlBook : RectBehaviour
{
    /// <summary>The number of the page on the right. It moves by two.</summary>
    public int CurrentPage;

    /// <summary>A picture for each page; an empty entry gives <see cref="Background"/>.</summary>
    public Sprite?[] Pages = [];
    public Sprite? Background;
    public bool Interactable = true;
    public float FlipSeconds = 0.5f;
    public Image? Left;
    public Image? Right;
    public Image? LeftNext;
    public Image? RightNext;

    /// <summary>Laid along the fold, on the back of a leaf that turns from right to left.</summary>
    public Image? Shadow;
    public Image? ShadowLeftToRight;

    private Vector2 _corner;
    private Glide? _glide;

    public FlipDirection Direction { get; private set; }
    public bool IsTurning { get; private set; }
    public virtual int PageCount => Pages.Length;

    /// <summary>1 when the leaf starts on the right, -1 when on the left.</summary>
    private int Side => Direction == FlipDirection.RightToLeft ? 1 : -1;

    /// <summary>Turns a leaf by itself. False when one is turning already, or none is left.</summary>
    public bool Flip(FlipDirection direction)
    {
        if (!BeginTurn(direction))
            return false;

        _glide = new Glide(_corner, Completes: true, Lift: RectTransform.Rect.Height * 0.3f);
        return true;
    }

    /// <summary>A drag or an automatic turn begins.</summary>
    protected virtual void PageTurnStart() { }

    /// <summary>The leaf has turned, and <see cref="CurrentPage"/> is the new one.</summary>
    protected virtual void PageTurnEnd() { }

    /// <summary>The leaf has fallen back.</summary>
    protected virtual void PageUnTurn() { }

    protected override void OnCreated() => LayFlat();

    protected override void OnRectChanged()
    {
        if (!IsTurning)
            LayFlat();
    }

    protected override void OnDisable()
    {
        if (IsTurning && !GameObject.IsDying)
            EndTurn(_glide is { Completes: true });
    }

    protected override void OnFrame()
    {
        if (_glide is not { } glide)
            return;

        float progress = glide.Progress + (FlipSeconds > 0f ? Time.UnscaledDelta / FlipSeconds : 1f);
        _glide = glide with { Progress = progress };
        Vector2 target = LowerCorner(glide.Completes ? -Side : Side);
        if (progress >= 1f)
            EndTurn(glide.Completes);
        else
            MoveCorner(Vector2.Lerp(glide.From, target, progress) + Vector2.Up * (glide.Lift * float.SinPi(progress)));
    }

    private bool BeginTurn(FlipDirection direction)
    {
        if (
            IsTurning
            || !IsActiveAndEnabled
            || (direction == FlipDirection.RightToLeft ? CurrentPage >= PageCount : CurrentPage <= 0)
        )
            return false;

        (IsTurning, Direction) = (true, direction);
        int first = CurrentPage - (direction == FlipDirection.RightToLeft ? 1 : 3);
        Show(LeftNext, first);
        Show(Left, first + 1);
        Show(Right, first + 2);
        Show(RightNext, first + 3);
        RaiseLeaf();
        MoveCorner(LowerCorner(Side));
        PageTurnStart();
        return true;
    }

    private void EndTurn(bool completes)
    {
        (IsTurning, _glide) = (false, null);
        CurrentPage += completes ? 2 * Side : 0;
        LayFlat();
        if (completes)
            PageTurnEnd();
        else
            PageUnTurn();
    }

    private void LayFlat()
    {
        Show(LeftNext, CurrentPage - 1);
        Show(RightNext, CurrentPage);
        PlacePage(LeftNext, -1);
        PlacePage(RightNext, 1);
        foreach (Image? image in (ReadOnlySpan<Image?>)[Left, Right, Shadow, ShadowLeftToRight])
            image.OrNull()?.GameObject.SetActive(false);
    }

    private void Show(Image? image, int page)
    {
        if (image.IsAlive() && (Pages.ElementAtOrDefault(page).OrNull() ?? Background) is { } sprite)
            image.Sprite = sprite;
    }

    /// <summary>The corner's flight once nothing holds it.</summary>
    private readonly record struct Glide(Vector2 From, bool Completes, float Lift = 0f, float Progress = 0f);
}
