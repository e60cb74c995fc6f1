using System.Collections;
using UIMotion;

namespace CSGUI;

/// <summary>A widget that opens with entry transitions, and closes a while after its exit transitions have begun.</summary>
public class CSGUIWindowBase : CSGUIWidgetBase
{
    /// <summary>A window is moved out of view by minus this.</summary>
    public static readonly Vector3 OUT_OF_VIEW_3D = new(-10000f, 0f, 0f);

    public OnStartHandler OnStartEvent = new();
    public string WindowName = "";
    public WindowBehaviorState WindowAnimation;

    /// <summary>Seconds from the start of the exit to the close. With 0 there is no exit.</summary>
    public float WindowKillTime = 1f;
    public UITransition?[] TweenUITransitionList = [];

    private Routine? _delayedClose;

    /// <summary>True while a delayed close is pending.</summary>
    public bool IsKilling => _delayedClose is { IsDone: false };
    public bool IsVisible { get; protected set; } = true;
    protected WindowCloseFlag CloseFlag { get; set; }

    public static string CSGUIClickEvent(string windowName, string msg) => $"{windowName}@{msg}_Click";

    public bool Show()
    {
        CancelKillSelf();
        CloseFlag = WindowCloseFlag.eNone;
        DoShow();
        return true;
    }

    public void Close()
    {
        CloseFlag = WindowCloseFlag.eDestroy;
        if (IsVisible && WindowKillTime > 0f && GameObject.ActiveInHierarchy)
            DoCloseAnimation();
        else
            CloseSelf();
    }

    public void CancelKillSelf()
    {
        StopRoutine(_delayedClose);
        _delayedClose = null;
        foreach (UITransition? transition in TweenUITransitionList)
            transition.OrNull()?.StopTransition();
    }

    public WindowBehaviorState GetWindowAnimationState() => WindowAnimation;

    public virtual void DoShowAnimation()
    {
        if (WindowAnimation == WindowBehaviorState.eShow)
            return;

        WindowAnimation = WindowBehaviorState.eShow;
        foreach (UITransition? transition in TweenUITransitionList)
            transition.OrNull()?.EntryTransition();
    }

    public virtual void DoShow()
    {
        GameObject.SetActive(true);
        DoShowAnimation();
    }

    public virtual void DoCloseAnimation()
    {
        if (IsKilling && WindowAnimation == WindowBehaviorState.eHide)
            return;

        WindowAnimation = WindowBehaviorState.eHide;
        foreach (UITransition? transition in TweenUITransitionList)
            transition.OrNull()?.ExitTransition();
        StopRoutine(_delayedClose);
        if (GameObject.ActiveInHierarchy)
            _delayedClose = StartRoutine(CloseSelfDelay());
    }

    public virtual void OnBoundEvents() { }

    public virtual void CloseSelf()
    {
        if (CloseFlag == WindowCloseFlag.eDestroy)
            Destroy(GameObject);
        else
            GameObject.SetActive(false);
    }

    public virtual void Init(params object?[] args) { }

    protected override void OnFirstFrame() => OnStartEvent.Invoke();

    protected override void OnDestroyed()
    {
        OnStartEvent.RemoveAllListeners();
        StopAllRoutines();
        base.OnDestroyed();
    }

    private IEnumerator CloseSelfDelay()
    {
        yield return Yielders.GetWaitForSeconds(WindowKillTime);
        _delayedClose = null;
        if (WindowAnimation == WindowBehaviorState.eHide)
            CloseSelf();
    }

    /// <summary>The event of a window's first frame.</summary>
    public sealed class OnStartHandler : Signal;
}
