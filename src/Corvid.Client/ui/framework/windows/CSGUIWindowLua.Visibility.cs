using CorvidEngine.UI;
using CSGUI;

namespace Lua;

public partial class CSGUIWindowLua
{
    private CanvasGroup? _canvasGroup;
    private bool _blocksRaycastsWhenShown;

    /// <summary>A hidden window takes no input and, after its exit, is moved out of view. It stays active.</summary>
    public virtual void SetVisible(bool val)
    {
        if (val == mIsVisible)
            return;

        if (IsKilling)
            CancelKillSelf();
        mIsVisible = val;
        GetCanvasGroup().BlocksRaycasts = val && _blocksRaycastsWhenShown;
        mCurrentCloseState = val ? WindowCloseFlag.eNone : WindowCloseFlag.eVisible;
        if (val)
        {
            SetVisibleCull(false);
            DoShowAnimation();
            DoFitScreenActon(null);
        }
        else if (WindowKillTime > 0f)
        {
            DoCloseAnimation();
        }
        else
        {
            CloseSelf();
        }
    }

    public void SetVisibleCull(bool value)
    {
        if (value != mIsVisibleCull)
            Cull(mIsVisibleCull = value);
    }

    public virtual void SetActive(bool val)
    {
        if (GameObject.ActiveSelf == val)
            return;

        CancelKillSelf();
        GameObject.SetActive(val);
    }

    /// <summary>Destroys the window now or, during its exit, when that is over.</summary>
    public void DestroySelf()
    {
        if (IsKilling)
            mCurrentCloseState = WindowCloseFlag.eDestroy;
        else
            Destroy(GameObject);
    }

    public override void CloseSelf()
    {
        switch (mCurrentCloseState)
        {
            case WindowCloseFlag.eVisible:
                WindowAnimation = WindowBehaviorState.eHide;
                SetVisibleCull(true);
                break;
            case WindowCloseFlag.eActive:
                WindowAnimation = WindowBehaviorState.eHide;
                GameObject.SetActive(false);
                break;
            case WindowCloseFlag.eDestroy:
                Destroy(GameObject);
                break;
        }
    }

    public CanvasGroup GetCanvasGroup()
    {
        if (!_canvasGroup.IsAlive())
        {
            _canvasGroup = GameObject.GetOrAddComponent<CanvasGroup>();
            _blocksRaycastsWhenShown = _canvasGroup.BlocksRaycasts;
        }
        return _canvasGroup;
    }

    /// <summary>Takes the window out of view, or brings it back. It is called only for a change.</summary>
    protected virtual void Cull(bool isCulled) =>
        Transform.LocalPosition += isCulled ? -OUT_OF_VIEW_3D : OUT_OF_VIEW_3D;
}
