using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace Corvid.Journeys;

// What a player does. All of it goes the way that the window's input goes, and takes the frames that it needs.
public abstract partial class Journey
{
    /// <summary>The middle of a UI object on the screen.</summary>
    protected static Vector2 ScreenPointOf(GameObject target)
    {
        RectTransform rect = Assert.IsType<RectTransform>(target.Transform);
        return RectUtility.WorldToScreenPoint(
            target.GetComponentInParent<Canvas>().OrNull()?.EventCamera,
            rect.TransformPoint(rect.Rect.Center)
        );
    }

    /// <summary>Waits for an active object with a name or a path, and clicks it.</summary>
    protected void Click(string path)
    {
        WaitUntil(() => GameObject.Find(path) is { ActiveInHierarchy: true }, description: $"the object {path}");
        Click(GameObject.Find(path)!);
    }

    protected void Click(Component target) => Click(target.GameObject);

    /// <summary>Fails when a player could not click it, because it is hidden or something covers it.</summary>
    protected void Click(GameObject target) => Click(ClickablePointOf(target));

    /// <summary>The middle of a UI object, which fails when a player could not click it there.</summary>
    protected static Vector2 ClickablePointOf(GameObject target)
    {
        Vector2 point = ScreenPointOf(target);
        GameObject? hit = EventSystem.Raycast(point)?.GameObject;
        Assert.True(
            hit.IsAlive() && hit.Transform.IsChildOf(target.Transform),
            $"A click on {target.Name} at {point} would hit {hit.OrNull()?.Name ?? "nothing"}."
        );
        return point;
    }

    protected void Click(Vector2 point) => Hold(point, seconds: 0f);

    /// <summary>Presses at a point, and lets go after a time.</summary>
    protected void Hold(Vector2 point, float seconds)
    {
        Press(point);
        StepSeconds(seconds);
        Release();
    }

    protected void Press(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        InputFeed.SetMouseButton(MouseButton.Left, isDown: true);
        Step();
    }

    /// <summary>Moves the mouse evenly, pressed or not.</summary>
    protected void MoveTo(Vector2 point, float seconds = 0.3f)
    {
        Vector2 from = Input.MousePosition;
        int frames = Math.Max(1, Maths.RoundToInt(seconds / FrameLength));
        for (int frame = 1; frame <= frames; frame++)
        {
            InputFeed.MoveMouse(Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }
    }

    protected void Release()
    {
        InputFeed.SetMouseButton(MouseButton.Left, isDown: false);
        Step();
    }

    protected void Drag(GameObject target, Vector2 offset, float seconds = 0.3f) =>
        Drag(ScreenPointOf(target), ScreenPointOf(target) + offset, seconds);

    protected void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    /// <summary>One notch to a frame; positive is away from the player.</summary>
    protected void TurnWheel(Vector2 point, int notches)
    {
        InputFeed.MoveMouse(point);
        for (int notch = 0; notch < Math.Abs(notches); notch++)
        {
            InputFeed.TurnWheel(new Vector2(0f, Math.Sign(notches)));
            Step();
        }
        Step();
    }

    /// <summary>Types into the field that has the focus.</summary>
    protected void Type(string text)
    {
        Assert.True(TextInput.IsActive, "No text field has the focus.");
        InputFeed.Type(text);
        Step();
    }

    /// <summary>Clicks a field and types over what it holds.</summary>
    protected void Type(InputField field, string text)
    {
        Click(field);
        PressKeys(Key.LeftControl, Key.A);
        Type(text);
    }

    /// <summary>Presses keys together for one frame.</summary>
    protected void PressKeys(params Key[] keys) => HoldKeys(FrameLength, keys);

    protected void HoldKeys(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, key => InputFeed.SetKey(key, isDown: true));
        StepSeconds(seconds);
        Array.ForEach(keys, key => InputFeed.SetKey(key, isDown: false));
        Step();
    }

    protected void ResizeWindow(int width, int height)
    {
        Screen.SetResolution(width, height);
        WaitUntil(() => Screen.Width == width && Screen.Height == height);
        Step();
    }
}
