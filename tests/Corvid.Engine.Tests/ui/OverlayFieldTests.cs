/*
 * Checks how overlay controls, which are called anew from OnOverlay, keep focus and clicks between
 * frames. The tests add a small behaviour, run a Step, then feed clicks and keys and read what the
 * behaviour stored.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class OverlayFieldTests : InputTest
{
    /// <summary>
    /// Overlay rectangles count y down from the top but clicks count it up from the bottom, so this
    /// falls inside a field that spans 10 to 34 from the top.
    /// </summary>
    private static float FieldY => Screen.Height - 20f;

    [Fact]
    public void AClickedFieldTakesTypingUntilEnter()
    {
        Field field = new GameObject().AddComponent<Field>();
        Step();
        Type("9");
        Assert.Equal(("4", false), (field.Text, TextInput.IsActive));

        Click(50f, FieldY);
        Assert.True(TextInput.IsActive);
        Type("2x");
        Strike(Key.Backspace);
        Assert.Equal("42", field.Text);

        Strike(Key.Return);
        Type("7");
        Assert.Equal(("42", false), (field.Text, TextInput.IsActive));
    }

    [Fact]
    public void TheFocusGoesWithAPressElsewhereOrWithTheField()
    {
        Field field = new GameObject().AddComponent<Field>();
        Step();
        Click(50f, FieldY);
        Click(600f, 300f);
        Assert.False(TextInput.IsActive);

        Click(50f, FieldY);
        // A disabled field no longer runs OnOverlay, so the focus has to end without its help by
        // the next Step.
        field.Enabled = false;
        Step();
        Assert.False(TextInput.IsActive);
    }

    [Fact]
    public void AButtonKeepsItsClickWhileBoxesBeforeItComeAndGo()
    {
        Bars bars = new GameObject().AddComponent<Bars>();
        Step();
        Click(50f, FieldY);
        Assert.Equal(1, bars.Clicks);
    }

    private sealed class Bars : Behaviour
    {
        public int Clicks;

        protected override void OnOverlay()
        {
            // As many bars as frames so far, as a graph that fills up draws them.
            for (int bar = 0; bar < Time.FrameCount % 7; bar++)
                Overlay.DrawTexture(new Rect(300f + bar * 4f, 300f, 3f, 10f), null, Color.Green);
            // The number of bars drawn before this call changes from frame to frame, so the button
            // must not be recognised by its place among the drawn items.
            Clicks += Overlay.Button("go", new Rect(10f, 10f, 100f, 24f)) ? 1 : 0;
        }
    }

    private sealed class Field : Behaviour
    {
        public string Text = "4";

        protected override void OnOverlay() => Text = Overlay.TextField(Text, new Rect(10f, 10f, 100f, 24f));
    }
}
