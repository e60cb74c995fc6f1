/*
 * Decides which part of the field's text is seen and where its marks go. Show lays out the whole
 * text in _whole, lets ScrollLine or ScrollLines choose the visible part, and places the marks
 * over it. _firstShown keeps the scroll position between calls and converts between indices into
 * the whole text and into the visible part. IndexUnder and IndexLinesAway go the other way, from a
 * point or a line step to an index.
 */
using CorvidEngine.Inputs;

namespace CorvidEngine.UI;

public partial class InputField
{
    private const float BlinkTime = 1f;

    // Lays out the whole text, of which the text component gets the part that fits.
    private readonly TextGenerator _whole = new();
    private FieldMarks? _marks;
    private string _composition = "";
    private int _firstShown;
    private float _blinkStart;
    private bool _isStale;

    private void Show()
    {
        _isStale = false;
        _blinkStart = Time.Unscaled;
        _composition = IsFocused ? TextInput.Composition : "";
        string text = _content.Insert(_caret, _composition);
        // One star for each char keeps the length, so caret and selection indices stay valid.
        if (Kind == FieldKind.Password)
            text = new string('*', text.Length);
        if (Placeholder.IsAlive())
            Placeholder.Enabled = text.Length == 0;
        if (!TextComponent.IsAlive())
            return;

        (TextComponent.RichText, TextComponent.Wrap, TextComponent.Truncate) = (false, IsMultiLine, true);
        // Truncation is off here because scrolling must also measure what does not fit.
        _whole.Layout(text, TextComponent.Settings with { Truncate = false });
        // The caret stands behind the text being composed. Without focus it counts as 0, which
        // scrolls the field back to its start.
        int caret = IsFocused ? _caret + _composition.Length : 0;
        Vector2 room = TextComponent.RectTransform.Rect.Size;
        TextComponent.Content = IsMultiLine ? ScrollLines(text, caret, room.Y) : ScrollLine(text, caret, room.X);
        ShowMarks(TextComponent, caret);
    }

    /// <summary>The part of a single line that fits, moved as little as keeps the caret in view and the field full.</summary>
    private string ScrollLine(string text, int caret, float width)
    {
        bool Fits(int from, int to) => _whole.CaretAt(to).X - _whole.CaretAt(from).X <= width;

        // With room for 5 equal letters, _firstShown 4 and the caret at 10 of 12, the first loop
        // moves the start to 5. The second moves it back only while the whole tail still fits,
        // which fills the room left by deleted text. The third then extends the end as far as it
        // fits, here not past 10.
        int first = Math.Min(_firstShown, caret);
        while (first < caret && !Fits(first, caret))
            first++;
        while (first > 0 && Fits(first - 1, text.Length))
            first--;
        int end = caret;
        while (end < text.Length && Fits(first, end + 1))
            end++;

        _firstShown = Whole(text, first);
        return text[_firstShown..Whole(text, end)];
    }

    private string ScrollLines(string text, int caret, float height)
    {
        bool Fits(int from, int to) => _whole.GetLine(from).Box.YMax - _whole.GetLine(to).Box.Y <= height;

        int caretLine = _whole.LineOf(caret);
        int first = Math.Min(_whole.LineOf(_firstShown), caretLine);
        while (first < caretLine && !Fits(first, caretLine))
            first++;
        while (first > 0 && Fits(first - 1, _whole.LineCount - 1))
            first--;

        // Starts at a full line. The lines below the field are passed on too, and the component's
        // own truncation deals with them.
        _firstShown = _whole.GetLine(first).Start;
        return text[_firstShown..];
    }

    private void ShowMarks(Text label, int caret)
    {
        if (!IsFocused)
        {
            Destroy(_marks.OrNull()?.GameObject);
            _marks = null;
            return;
        }

        if (!_marks.IsAlive())
            _marks = FieldMarks.CreateOver(label);
        (int from, int to) = _composition.Length > 0 ? (_caret, caret) : (SelectionStart, SelectionEnd);
        // The label holds only the visible part, so indices are shifted by its start. While text
        // is being composed, that text is marked instead of the selection.
        _marks.Mark(caret - _firstShown, from - _firstShown, to - _firstShown, SelectionColor);
    }

    private void ShowCaret()
    {
        if (!_marks.IsAlive())
            return;

        // Lit for the first half second of each second. Show restarts the count, so the caret is
        // lit right after each update.
        _marks.IsCaretLit = (Time.Unscaled - _blinkStart) % BlinkTime < BlinkTime / 2f;
        TextInput.CaretArea = _marks.CaretOnScreen;
    }

    private int IndexUnder(PointerEvent pointer)
    {
        if (!TextComponent.IsAlive() || !pointer.TryGetLocalPoint(TextComponent.RectTransform, out Vector2 point))
            return _caret;

        // One step past the end that is shown, so that a drag out of the field scrolls it.
        Rect area = TextComponent.RectTransform.Rect;
        int beyond =
            IsMultiLine ? 0
            : point.X < area.X ? -1
            : point.X > area.XMax ? 1
            : 0;
        // Not clamped: a point left of an unscrolled line can give -1.
        return _firstShown + TextComponent.Layout.IndexAt(point) + beyond;
    }

    private int IndexLinesAway(int lines)
    {
        int line = TextComponent.IsAlive() ? _whole.LineOf(_caret) + lines : lines;
        // Steps above the first line give the start of the text and steps below the last its end.
        // Otherwise it is the index at the caret's X, halfway up the target line, as _whole was
        // last laid out.
        return line < 0 ? 0
            : line >= _whole.LineCount ? _content.Length
            : _whole.IndexAt(new Vector2(_whole.CaretAt(_caret).X, _whole.GetLine(line).Box.Center.Y));
    }
}
