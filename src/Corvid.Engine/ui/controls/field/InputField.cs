using CorvidEngine.Inputs;

namespace CorvidEngine.UI;

/// <summary>A control for typing text, which it shows through a text component with markup switched off.</summary>
public partial class InputField : Selectable, IDragHandler, IPointerClickHandler
{
    public Text? TextComponent;

    /// <summary>Seen only while the field is empty.</summary>
    public Graphic? Placeholder;
    public FieldKind Kind;

    /// <summary>The most UTF-16 units that it holds; 0 for no limit.</summary>
    public int CharacterLimit;
    public bool IsMultiLine;
    public bool IsReadOnly;
    public Color SelectionColor = new(0.4f, 0.65f, 1f, 0.45f);
    public Signal<string> ValueChanged = new();

    /// <summary>Fired whenever it loses the focus.</summary>
    public Signal<string> EditEnded = new();

    /// <summary>
    /// Fired by the return key in a single-line field, before the edit ends. A listener that calls <see cref="Focus"/>
    /// keeps the field in the edit, as after a line that was not taken.
    /// </summary>
    public Signal<string> Submitted = new();

    [Stored]
    private string _content = "";

    private int _caret;
    private int _anchor;
    private int _focusFrame;
    private bool _isSubmitting;
    private bool _staysFocused;

    public delegate char Validator(string text, int index, char added);

    /// <summary>Sees the text, the place and each typed character, and answers the character to put there, or '\0' for none.</summary>
    public Validator? Validate { get; set; }

    /// <summary>Null is taken as empty. It is cut to the limit, but not validated.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Content
    {
        get => _content;
        set => Set(value ?? "", notify: true);
    }

    public bool IsFocused { get; private set; }

    /// <summary>Setting it clamps, and drops the selection.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => MoveCaret(value, extendSelection: false);
    }

    public string SelectedText => _content[SelectionStart..SelectionEnd];
    private int SelectionStart => Math.Min(_caret, _anchor);
    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void SetWithoutNotice(string content) => Set(content, notify: false);

    public void SelectAll()
    {
        _anchor = 0;
        MoveCaret(_content.Length, extendSelection: true);
    }

    public void Focus()
    {
        if (_isSubmitting)
            _staysFocused = true;
        if (IsFocused || !IsUsable)
            return;

        IsFocused = true;
        _focusFrame = Time.FrameCount;
        Select();
        TextInput.Begin();
        CaretPosition = _content.Length;
    }

    public void Blur()
    {
        if (!IsFocused)
            return;

        IsFocused = false;
        TextInput.End();
        if (ReferenceEquals(EventSystem.Selected, GameObject))
            EventSystem.Selected = null;
        Show();
        if (!Application.IsQuitting)
            EditEnded.Invoke(_content);
    }

    public override void OnSelect(PointerEvent pointer) => Focus();

    public override void OnDeselect(PointerEvent pointer) => Blur();

    public override void OnPointerDown(PointerEvent pointer)
    {
        int under = IndexUnder(pointer);
        base.OnPointerDown(pointer);
        if (IsFocused)
            MoveCaret(under, Input.IsShiftHeld);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
            MoveCaret(IndexUnder(pointer), extendSelection: true);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsFocused && pointer.ClickCount > 1 && !pointer.IsDragging)
            SelectAll();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    // The parts may have been assigned after it was enabled.
    protected override void OnFirstFrame() => Show();

    protected override void OnRectChanged() => _isStale = true;

    protected override void OnFrame()
    {
        foreach (Keystroke stroke in Input.Keystrokes)
        {
            if (IsFocused)
                Take(stroke);
        }
        if (_isStale || (IsFocused && _composition != TextInput.Composition))
            Show();
        if (IsFocused)
            ShowCaret();
    }

    protected override void OnDisable()
    {
        Blur();
        base.OnDisable();
    }

    private void Set(string content, bool notify)
    {
        if (CharacterLimit > 0 && content.Length > CharacterLimit)
            content = content[..Whole(content, CharacterLimit)];

        bool isNew = Change(ref _content, content);
        (_caret, _anchor) = (Whole(content, _caret), Whole(content, _anchor));
        Show();
        if (isNew && notify)
            ValueChanged.Invoke(content);
    }

    private void MoveCaret(int index, bool extendSelection)
    {
        _caret = Whole(_content, index);
        if (!extendSelection)
            _anchor = _caret;
        Show();
    }

    /// <summary>The nearest place at or before an index that is in the text and parts no surrogate pair.</summary>
    private static int Whole(string text, int index)
    {
        index = Maths.Clamp(index, 0, text.Length);
        return index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) ? index - 1 : index;
    }
}
