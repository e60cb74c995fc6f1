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

    protected Routine? mDelayKillCoroutine;
    protected WindowCloseFlag mCurrentCloseState;
    protected bool mIsVisible = true;

    /// <summary>True while the window is moved out of view.</summary>
    protected bool mIsVisibleCull;

    /// <summary>True while a delayed close is pending.</summary>
    public bool IsKilling => mDelayKillCoroutine is { IsDone: false };

    public static string CSGUIClickEvent(string windowName, string msg) => $"{windowName}@{msg}_Click";

    public bool Show()
    {
        CancelKillSelf();
        mCurrentCloseState = WindowCloseFlag.eNone;
        DoShow();
        return true;
    }

    public void Close()
    {
        mCurrentCloseState = WindowCloseFlag.eDestroy;
        if (mIsVisible && WindowKillTime > 0f && GameObject.ActiveInHierarchy)
            DoCloseAnimation();
        else
            CloseSelf();
    }

    public void CancelKillSelf()
    {
        StopRoutine(mDelayKillCoroutine);
        mDelayKillCoroutine = null;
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
        // Code that may close twice asks IsKilling first.
        if (IsKilling && WindowAnimation == WindowBehaviorState.eHide)
            throw new NotImplementedException($"The window '{WindowName}' is closing already.");

        WindowAnimation = WindowBehaviorState.eHide;
        foreach (UITransition? transition in TweenUITransitionList)
            transition.OrNull()?.ExitTransition();
        StopRoutine(mDelayKillCoroutine);
        if (GameObject.ActiveInHierarchy)
            mDelayKillCoroutine = StartRoutine(CloseSelfDelay());
    }

    public virtual void OnBoundEvents() { }

    public virtual void CloseSelf()
    {
        if (mCurrentCloseState == WindowCloseFlag.eDestroy)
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
        mDelayKillCoroutine = null;
        if (WindowAnimation == WindowBehaviorState.eHide)
            CloseSelf();
    }

    /// <summary>The event of a window's first frame.</summary>
    public sealed class OnStartHandler : Signal;
}
