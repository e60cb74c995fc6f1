/*
 * Turns each keystroke that reaches the focused field into an edit, a caret move, a clipboard
 * action or the end of the edit. The caret and the anchor are the two ends of the selection and
 * are equal when nothing is selected. Typing, pasting, cutting and deleting go through
 * ReplaceSelection, which builds the new text beside the content and leaves it to Set to store,
 * show and announce it.
 */
using CorvidEngine.Inputs;

namespace CorvidEngine.UI;

public partial class InputField
{
    private int BeforeCaret => Whole(_content, _caret - 1);
    /// <summary>
    /// A lone high surrogate at the end of the text gives one past its length, so the result has to
    /// go through Whole, which clamps it.
    /// </summary>
    private int AfterCaret =>
        _caret < _content.Length ? _caret + (char.IsHighSurrogate(_content[_caret]) ? 2 : 1) : _caret;

    private void Take(in Keystroke stroke)
    {
        bool collapses = _caret != _anchor && !stroke.Shift;
        switch (stroke.Key)
        {
            case Key.None when stroke.Text is not null:
                ReplaceSelection(stroke.Text);
                break;
            case Key.Backspace or Key.Delete when !IsReadOnly:
                // With nothing selected, the anchor steps over one character, so that the
                // replacement below has something to remove. At the start of the text Backspace
                // clamps to 0 and removes nothing.
                if (_caret == _anchor)
                    _anchor = Whole(_content, stroke.Key == Key.Backspace ? BeforeCaret : AfterCaret);
                ReplaceSelection("");
                break;
            case Key.LeftArrow:
                MoveCaret(collapses ? SelectionStart : BeforeCaret, stroke.Shift);
                break;
            case Key.RightArrow:
                MoveCaret(collapses ? SelectionEnd : AfterCaret, stroke.Shift);
                break;
            case Key.UpArrow or Key.DownArrow:
                MoveCaret(IndexLinesAway(stroke.Key == Key.UpArrow ? -1 : 1), stroke.Shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(stroke.Key == Key.Home ? 0 : _content.Length, stroke.Shift);
                break;
            case Key.A when stroke.Control:
                SelectAll();
                break;
            case Key.C or Key.X when stroke.Control && _caret != _anchor && Kind != FieldKind.Password:
                TextInput.Clipboard.Text = SelectedText;
                if (stroke.Key == Key.X)
                    ReplaceSelection("");
                break;
            case Key.V when stroke.Control:
                ReplaceSelection(TextInput.Clipboard.Text);
                break;
            // The press that gave the field the focus must not take it away again.
            case Key.Return when Time.FrameCount == _focusFrame:
                break;
            case Key.Return when IsMultiLine:
                ReplaceSelection("\n");
                break;
            case Key.Return:
                Submit();
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    /// <summary>
    /// While _isSubmitting is set, a call to Focus raises _staysFocused although the field already
    /// has the focus. That is how a listener holds off the Blur below.
    /// </summary>
    private void Submit()
    {
        (_isSubmitting, _staysFocused) = (true, false);
        try
        {
            Submitted.Invoke(_content);
        }
        finally
        {
            _isSubmitting = false;
        }
        if (!_staysFocused)
            Blur();
    }

    /// <summary>Puts the allowed characters of a text in the selection's place. When there are none such, the selection stays.</summary>
    private void ReplaceSelection(string typed)
    {
        if (IsReadOnly)
            return;

        string text = _content.Remove(SelectionStart, SelectionEnd - SelectionStart);
        int caret = SelectionStart;
        foreach (char offered in typed)
        {
            // A high surrogate counts for its whole pair, so the limit cannot part one: with a
            // limit of 5 and 4 units held, 4 + 2 is too many, and the rest of the input is
            // dropped.
            if (CharacterLimit > 0 && text.Length + (char.IsHighSurrogate(offered) ? 2 : 1) > CharacterLimit)
                break;

            char character = !Allows(text, caret, offered) ? '\0' : Validate?.Invoke(text, caret, offered) ?? offered;
            if (character != '\0')
                text = text.Insert(caret++, character.ToString());
        }
        // Empty input is a deletion and must go on, even though the caret has not moved.
        if (typed.Length > 0 && caret == SelectionStart)
            return;

        // Set shows the caret and then tells the listeners, so it must already stand in its new
        // place.
        _caret = _anchor = caret;
        Set(text, notify: true);
    }

    private bool Allows(string text, int index, char character)
    {
        // Nothing may go before a minus sign: in "-5", index 0 refuses a 3.
        bool isBeforeSign = index == 0 && text.StartsWith('-');
        bool fitsInteger = !isBeforeSign && (char.IsAsciiDigit(character) || (character == '-' && index == 0));
        return Kind switch
        {
            FieldKind.Integer => fitsInteger,
            FieldKind.Decimal => fitsInteger || (character == '.' && !isBeforeSign && !text.Contains('.')),
            FieldKind.Alphanumeric => char.IsAsciiLetterOrDigit(character),
            _ => !char.IsControl(character) || (character == '\n' && IsMultiLine),
        };
    }
}
