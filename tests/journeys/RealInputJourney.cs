/*
 * Sends real pointer and key events to a window holding a field, a slider and a gesture
 * recognizer, and waits until each shows the effect.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace Corvid.Journeys;

/// <summary>Real X events reach the real window's fields, sliders, gestures and keys.</summary>
public sealed class RealInputJourney : Journey
{
    protected override bool UsesRealInput => true;

    protected override void Play()
    {
        OpenDisplay();
        Launch(Directory.CreateDirectory(Folder.PathOf("content")).FullName);

        Canvas canvas = UiKit.CreateCanvas();
        InputField field = canvas.AddField(new Rect(100f, 600f, 400f, 40f));
        Slider slider = canvas.AddPlated<Slider>(new Rect(100f, 100f, 400f, 40f));
        new GameObject().AddComponent<GestureRecognizer>();
        float pinched = 0f;
        Gestures.Pinch += gesture => pinched += gesture.DeltaPinch;
        Step(2);

        // X counts y from the top, the canvas from the bottom: in a window 720 high, 100 lands at
        // 620, inside the field's 600 to 640.
        Send("mousemove 200 100 click 1");
        WaitUntil(() => field.IsFocused);
        Step(2);
        Send("key H i exclam x BackSpace");
        Send("key Return");
        WaitUntil(() => !field.IsFocused);
        Assert.Equal("Hi!", field.Content);

        Send("mousemove 120 600 mousedown 1 mousemove 400 500 mouseup 1");
        // The slider spans x 100 to 500, so letting go at 400 gives 300 / 400 = 0.75.
        WaitUntil(() => Maths.Approximately(slider.Value, 0.75f));
        Send("mousemove 900 300 click 4 keydown w");
        WaitUntil(() => pinched > 0f && Input.MoveKeys == Vector2.Up);
    }
}
