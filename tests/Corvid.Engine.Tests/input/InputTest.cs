/*
 * Turns moves, presses, key strokes and typed text into calls on InputFeed, each followed by a
 * Step so that the engine has handled them when the helper returns. Root is created once per test
 * instance.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

/// <summary>The base of tests that act through the mouse and the keys, on a canvas whose units are pixels.</summary>
public abstract class InputTest : EngineTest
{
    protected InputTest() => Root = UiKit.CreateCanvas();

    protected Canvas Root { get; }

    protected void Move(float x, float y)
    {
        InputFeed.MoveMouse(new Vector2(x, y));
        Step();
    }

    protected void Press(float x, float y)
    {
        InputFeed.MoveMouse(new Vector2(x, y));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        Step();
    }

    protected void Release()
    {
        InputFeed.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>
    /// Keys go down in the given order and come up only after the last one, so a modifier listed
    /// first is held for the others. Both changes fall within a single frame.
    /// </summary>
    protected void Strike(params Key[] keys)
    {
        Array.ForEach(keys, key => InputFeed.SetKey(key, true));
        Array.ForEach(keys, key => InputFeed.SetKey(key, false));
        Step();
    }

    protected void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }
}
