/*
 * Keeps an index into a list of texts and, on a click or submit, builds a temporary list from
 * Template. Open puts a clear button over the whole canvas to catch clicks beside the list, then
 * copies the template, and FillList copies its toggle once for each option. Choosing a row closes
 * the list and sets Value. The list and the blocker are made in Open and dropped together in
 * Close.
 */
namespace CorvidEngine.UI;

/// <summary>A control that shows one of several texts, and opens a list of them all when it is clicked.</summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    private const int ListOrder = 30000;

    /// <summary>An inactive list that holds one item: a toggle with a text. The item's parent is sized to hold them all.</summary>
    public RectTransform? Template;
    public Text? Caption;
    public Signal<int> ValueChanged = new();

    [Stored]
    private List<string> _options = [];

    [Stored]
    private int _value;

    private GameObject? _list;
    private GameObject? _blocker;

    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            _options = [.. value];
            // The old index may lie past the end of the new list, so it is clamped again and the
            // caption refreshed. ValueChanged does not fire for this.
            SetWithoutNotice(_value);
        }
    }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int before = _value;
            SetWithoutNotice(value);
            // Compares the clamped result: with 3 options and index 2 chosen, setting 9 gives 2
            // again and nobody is told.
            if (_value != before)
                ValueChanged.Invoke(_value);
        }
    }

    public bool IsOpen => _list.IsAlive();

    public void SetWithoutNotice(int value)
    {
        // An empty list gives index 0 through the inner Max, and the caption then gets null.
        _value = Maths.Clamp(value, 0, Math.Max(0, _options.Count - 1));
        if (Caption.IsAlive())
            Caption.Content = _options.ElementAtOrDefault(_value);
    }

    public void Open()
    {
        if (IsOpen || !IsUsable || GetComponentInParent<Canvas>() is not { } canvas)
            return;
        if (!Template.IsAlive() || !Template.GetComponentInChildren<Toggle>().IsAlive())
        {
            EngineLog.Error($"The drop-down {Name} has no template with a toggle in it.");
            return;
        }

        _blocker = new GameObject("Blocker") { Layer = GameObject.Layer };
        _blocker.Transform.SetParent(canvas.Root.Transform, keepWorldPose: false);
        Image cover = _blocker.AddComponent<Image>();
        cover.Color = Color.Clear;
        cover.RectTransform.Stretch();
        _blocker.AddComponent<Button>().Clicked.AddListener(Close);
        // Sorted one below the list, at 29999, so that it covers the rest of the canvas but not
        // the rows.
        BringToFront(_blocker, canvas, ListOrder - 1);

        _list = Instantiate(Template.GameObject, Template.Parent);
        _list.Name = "List";
        _list.SetActive(true);
        BringToFront(_list, canvas, ListOrder);
        if (_list.GetComponentInChildren<Toggle>() is { } item)
            FillList((RectTransform)_list.Transform, item);
        // Has to come after FillList, which may shrink the list and so move its lower edge.
        KeepOnScreen((RectTransform)_list.Transform, canvas);
    }

    public void Close()
    {
        Destroy(_list);
        Destroy(_blocker);
        _list = _blocker = null;
    }

    public virtual void OnPointerClick(PointerEvent pointer) => Open();

    public virtual void OnSubmit(PointerEvent pointer) => Open();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetWithoutNotice(_value);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The blocker hangs under the root canvas and the list beside the template, so neither is
        // a child that this control takes along by itself.
        Close();
    }

    private static void BringToFront(GameObject target, Canvas parent, int order)
    {
        Canvas canvas = target.GetOrAddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder, canvas.SortingLayerName) = (true, order, parent.SortingLayerName);
    }

    private void FillList(RectTransform list, Toggle item)
    {
        float height = item.RectTransform.Rect.Height;
        // The list shrinks to few options but never grows. With rows of 30 and a list of 150, 3
        // options make it 90 high; 10 leave it at 150 while the content becomes 300.
        list.SetSize(1, MathF.Min(list.Rect.Height, height * _options.Count));
        if (item.Transform.Parent is RectTransform content && content != list)
            content.PinToEdge(RectEdge.Top, 0f, height * _options.Count);

        foreach ((int index, string option) in _options.Index())
        {
            Toggle row = Instantiate(item, item.Transform.Parent);
            row.Name = $"Item {index}";
            row.RectTransform.PinToEdge(RectEdge.Top, index * height, height);
            row.SetWithoutNotice(index == _value);
            if (row.GetComponentInChildren<Text>() is { } label)
                label.Content = option;
            // The new state is ignored, so clicking the row that is already on, which turns it
            // off, also just closes the list. Closing comes first, so listeners of ValueChanged
            // find the drop-down closed and may open it again.
            row.ValueChanged.AddListener(_ =>
            {
                Close();
                Value = index;
            });
        }
        // Done last because the rows are copied from this item while it is active.
        item.GameObject.SetActive(false);
    }

    /// <summary>Opens upwards where there is no room below.</summary>
    private void KeepOnScreen(RectTransform list, Canvas canvas)
    {
        // A lower edge under screen height 0 moves the list up by its own height: one of 90 then
        // starts 90 above its parent's top edge and ends at that edge.
        if (RectUtility.WorldToScreenPoint(canvas.EventCamera, list.TransformPoint(list.Rect.Min)).Y < 0f)
            list.PinToEdge(RectEdge.Top, -list.Rect.Height, list.Rect.Height);
    }
}
