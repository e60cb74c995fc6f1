using GameCore;

/// <summary>Asks for a release when a script's window has been destroyed.</summary>
internal sealed class ReleaseByCloseWindow : ReleaseBase
{
    public ReleaseByCloseWindow(ReleaseManagerFace owner, bool isOn)
        : base(owner, isOn)
    {
        if (isOn)
            MsgDispatcher.AddEventListener(GlobalEventType.EVT_UI_WINDOW_DESTROY, OnWindowDestroyed);
    }

    public override void OnDestroy() =>
        MsgDispatcher.RemoveEventListener(GlobalEventType.EVT_UI_WINDOW_DESTROY, OnWindowDestroyed);

    private void OnWindowDestroyed(object?[]? arguments)
    {
        if (Application.IsQuitting)
            return;

        face.DoReleaseAction();
        face.ResetAllChecker();
    }
}
