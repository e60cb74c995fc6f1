namespace CorvidEngine.UI;

/// <summary>A list of any length on as many cell views as are in sight. It gives the scroll view on its object a content rectangle of its own.</summary>
[Requires(typeof(ScrollView))]
public partial class RecyclingScroller : RectBehaviour
{
    public bool IsVertical = true;
    public float Spacing;
    public Padding Padding;

    // Where each cell starts, from the top or the left, and then where one more would.
    private readonly List<float> _starts = [0f];
    private IRecyclingDataSource? _dataSource;
    private RectTransform? _content;
    private bool _needsReload;
    private bool _isScrolling;
    private float _reportedPosition;

    /// <summary>Raised with the normalised position and the scroll position.</summary>
    public event Action<RecyclingScroller, Vector2, float>? Scrolled;

    /// <summary>Raised when scrolling starts, and when it has come to rest.</summary>
    public event Action<RecyclingScroller, bool>? ScrollingChanged;

    /// <summary>A new source is loaded in the late frame, unless it is reloaded before.</summary>
    public IRecyclingDataSource? DataSource
    {
        get => _dataSource;
        set => (_dataSource, _needsReload) = (value, true);
    }

    public ScrollView ScrollView => GameObject.GetOrAddComponent<ScrollView>();
    public int NumberOfCells => _starts.Count - 1;

    /// <summary>The largest scroll position.</summary>
    public float ScrollSize => MathF.Max(0f, Content.Rect.Size[Axis] - ViewSize);

    /// <summary>Canvas units from the start of the list to the start of the view. Setting it clamps.</summary>
    public float ScrollPosition
    {
        get => IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set
        {
            float position = Maths.Clamp(value, 0f, ScrollSize);
            Content.AnchoredPosition = IsVertical ? new Vector2(0f, position) : new Vector2(-position, 0f);
            ShowVisibleCells();
        }
    }

    private int Axis => IsVertical ? 1 : 0;
    private float ViewSize => ScrollView.View.Rect.Size[Axis];
    private RectTransform Content => _content.IsAlive() ? _content : _content = CreateContent();

    /// <summary>Asks the source for everything anew, and goes to a place from 0, the start, to 1, the end.</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        _needsReload = false;
        RecycleOutside(0, -1);

        int count = _dataSource?.GetNumberOfCells(this) ?? 0;
        _starts.Clear();
        _starts.Add(IsVertical ? Padding.Top : Padding.Left);
        for (int index = 0; index < count; index++)
            _starts.Add(_starts[index] + MathF.Max(0f, _dataSource?.GetCellViewSize(this, index) ?? 0f) + Spacing);

        Content.SetSize(Axis, _starts[^1] - (count > 0 ? Spacing : 0f) + (IsVertical ? Padding.Bottom : Padding.Right));
        ScrollView.StopMovement();
        ScrollPosition = scrollPositionFactor * ScrollSize;
    }

    /// <summary>The cell at a scroll position; beyond the ends, the first or the last.</summary>
    public int GetCellViewIndexAtPosition(float position)
    {
        int found = _starts.BinarySearch(position);
        return Maths.Clamp(found >= 0 ? found : ~found - 1, 0, Math.Max(0, NumberOfCells - 1));
    }

    protected override void OnLateFrame()
    {
        if (_needsReload)
            ReloadData();
        AdvanceJump();
        ShowVisibleCells();

        // The wheel and the scroll bar move it without any speed.
        bool hasMoved = Change(ref _reportedPosition, ScrollPosition);
        if (hasMoved)
            Guard.Each(Scrolled, (this, ScrollView.NormalizedPosition, _reportedPosition), static (call, x) =>
                call(x.Item1, x.Item2, x.Item3)
            );
        if (Change(ref _isScrolling, hasMoved || ScrollView.IsMoving))
            Guard.Run(ScrollingChanged, this, _isScrolling);
    }

    private float SizeOf(int index) => _starts[index + 1] - _starts[index] - Spacing;

    private RectTransform CreateContent()
    {
        const string ContentName = "Cells";
        ScrollView view = ScrollView;

        // A copy of a list in use brings cells along that nobody owns.
        DestroyImmediate(view.View.Find(ContentName).OrNull()?.GameObject);

        RectTransform content = new GameObject(ContentName) { Layer = GameObject.Layer }.AddComponent<RectTransform>();
        content.SetParent(view.View, keepWorldPose: false);
        content.SetAnchors(IsVertical ? AnchorPreset.StretchTop : AnchorPreset.StretchLeft);
        content.Place(Vector2.Zero, Vector2.Zero);
        (view.Content, view.Vertical, view.Horizontal) = (content, IsVertical, !IsVertical);
        return content;
    }
}
