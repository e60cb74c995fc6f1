/*
 * Ties the global window-destroy event to a throttled release; Init subscribes and OnDestroy
 * unsubscribes, both only when the checker is on.
 */
using GameCore;

/// <summary>Asks for a release when a script's window has been destroyed.</summary>
internal sealed class ReleaseByCloseWindow(bool isOn) : ReleaseBase(isOn)
{
    public override void Init(ReleaseManagerFace owner)
    {
        base.Init(owner);
        if (IsOn)
            MsgDispatcher.AddEventListener(GlobalEventType.EVT_UI_WINDOW_DESTROY, OnWindowDestroyed);
    }

    public override void OnDestroy()
    {
        if (IsOn)
            MsgDispatcher.RemoveEventListener(GlobalEventType.EVT_UI_WINDOW_DESTROY, OnWindowDestroyed);
    }

    private void OnWindowDestroyed(object?[]? arguments)
    {
        if (Application.IsQuitting)
            return;

        DoReleaseAction("window closed");
        // Zeroes the other checkers' timers as well, so a timed release does not follow close
        // behind this one.
        Face.OrNull()?.ResetAllChecker();
    }
}
