/*
 * Drives an InputField through the same key strokes, typing, clipboard and composition that a user
 * would produce. The constructor adds the field and clicks it, so it has focus before a test sends
 * its first key. Tests then read Content for the stored text and TextComponent.Content for what is
 * displayed, which differ for passwords, scrolled text and unfinished compositions.
 * TextInput.IsActive tells whether the edit is still going on.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class FieldInputTests : InputTest
{
    private readonly InputField _field;

    public FieldInputTests()
    {
        _field = Root.AddField(new Rect(0f, 0f, 200f, 60f));
        Click(100f, 20f);
    }

    /// <summary>
    /// Characters that the kind refuses are dropped before the limit counts: with a limit of 3, "a
    /// 好1b2" loses the space and 好, then keeps a, 1 and b. The emoji takes two UTF-16 units, so
    /// after "ab" it would reach 4 and is left out whole, not split.
    /// </summary>
    [Theory]
    [InlineData(FieldKind.Standard, 0, "a\tb\n<b>", "ab<b>")]
    [InlineData(FieldKind.Integer, 0, "-1-2.x3", "-123")]
    [InlineData(FieldKind.Decimal, 0, "1.2.3", "1.23")]
    [InlineData(FieldKind.Alphanumeric, 3, "a 好1b2", "a1b")]
    [InlineData(FieldKind.Standard, 3, "ab😀c", "ab")]
    public void PastedTextIsValidatedAndLimited(FieldKind kind, int limit, string pasted, string kept)
    {
        (_field.Kind, _field.CharacterLimit, TextInput.Clipboard.Text) = (kind, limit, pasted);
        Strike(Key.LeftControl, Key.V);
        Assert.Equal(kept, _field.Content);
    }

    [Fact]
    public void KeysEditWholeCharactersAndReturnEndsTheEdit()
    {
        var ended = new List<string>();
        _field.EditEnded.AddListener(ended.Add);
        // Cut takes 好, Backspace removes the emoji as one character, and pasting at the start
        // gives "好ab". Delete then removes the a, which leaves "好b" with the caret after 好.
        Type("a😀好b");
        Strike(Key.LeftArrow);
        Strike(Key.LeftShift, Key.LeftArrow);
        Strike(Key.LeftControl, Key.X);
        Strike(Key.Backspace);
        Strike(Key.Home);
        Strike(Key.LeftControl, Key.V);
        Strike(Key.Delete);

        InputFeed.Compose("ni");
        // During a composition this key belongs to the composer, so 好 before the caret must
        // survive.
        Strike(Key.Backspace);
        Assert.Equal("好nib", _field.TextComponent!.Content);
        Type("你");
        Strike(Key.Return);
        // The edit is over after Return, so neither this composition nor the typed y may reach the
        // field.
        InputFeed.Compose("x");
        Type("y");

        Assert.Equal(["好你b"], ended);
        Assert.Equal(("好你b", false), (_field.TextComponent.Content, TextInput.IsActive));
    }

    [Theory]
    [InlineData(false, "好", false)]
    [InlineData(true, "好b", true)]
    public void ASubmitListenerThatFocusesTheFieldKeepsItInTheEdit(bool isRefused, string content, bool isTyping)
    {
        var ended = new List<string>();
        _field.EditEnded.AddListener(ended.Add);
        _field.Submitted.AddListener(_ =>
        {
            // Focusing from inside Submitted keeps the edit open: EditEnded stays silent and the b
            // typed next is accepted.
            if (isRefused)
                _field.Focus();
        });
        Type("好");
        Strike(Key.Return);
        Type("b");

        Assert.Equal((content, isTyping), (_field.Content, TextInput.IsActive));
        Assert.Equal(isRefused ? [] : ["好"], ended);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        _field.Kind = FieldKind.Password;
        Type("secret");
        Strike(Key.LeftControl, Key.A, Key.C);
        Assert.Equal(("******", ""), (_field.TextComponent!.Content, TextInput.Clipboard.Text));
    }

    [Fact]
    public void LongTextScrollsToKeepTheCaretInView()
    {
        Type("一二三四五六七八九十百千");
        Assert.Equal("四五六七八九十百千", _field.TextComponent!.Content);
        Step(1f);
        // The press falls at the boundary after 四, the first character in view, and the move ends
        // two characters on. The selection is 五六 only if positions are counted from the scrolled
        // text.
        Press(29f, 30f);
        Move(70f, 30f);
        Assert.Equal("五六", _field.SelectedText);

        (_field.IsMultiLine, _field.Content) = (true, "a\nb\nc\nd");
        Strike(Key.End);
        // Up goes from the end of d at 7 to the end of c at 5. Both lines are already in view, so
        // the text doesn't scroll.
        Strike(Key.UpArrow);
        Assert.Equal(("c\nd", 5), (_field.TextComponent.Content, _field.CaretPosition));
    }
}
