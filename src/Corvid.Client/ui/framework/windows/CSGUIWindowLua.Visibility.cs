using CorvidEngine.UI;
using CSGUI;

namespace Lua;

public partial class CSGUIWindowLua
{
    private bool m_hasCanvasGroup;
    private CanvasGroup? m_canvasGroup;
    private bool m_wasCanvasGroupBlocksRaycasts = true;

    /// <summary>A hidden window takes no input and, after its exit, is moved out of view. It stays active.</summary>
    public virtual void SetVisible(bool val)
    {
        if (val == mIsVisible)
            return;

        if (IsKilling)
            CancelKillSelf();
        mIsVisible = val;
        CanvasGroup group = GetCanvasGroup();
        if (val)
        {
            group.BlocksRaycasts = m_wasCanvasGroupBlocksRaycasts;
            SetVisibleCull(false);
            mCurrentCloseState = WindowCloseFlag.eNone;
            DoShowAnimation();
        }
        else
        {
            group.BlocksRaycasts = false;
            mCurrentCloseState = WindowCloseFlag.eVisible;
            if (WindowKillTime > 0f)
                DoCloseAnimation();
            else
                CloseSelf();
        }
        DoFitScreenActon(null);
    }

    /// <summary>Takes the window out of view, or brings it back. Only a change does anything.</summary>
    public virtual void SetVisibleCull(bool value)
    {
        if (value == mIsVisibleCull)
            return;

        mIsVisibleCull = value;
        Transform.LocalPosition += value ? -OUT_OF_VIEW_3D : OUT_OF_VIEW_3D;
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

    /// <summary>Taken once: a group the template put there keeps its own input blocking for when the window is shown.</summary>
    public CanvasGroup GetCanvasGroup()
    {
        if (!m_hasCanvasGroup)
        {
            m_hasCanvasGroup = true;
            if (GameObject.TryGetComponent(out CanvasGroup? existing))
                m_wasCanvasGroupBlocksRaycasts = existing.BlocksRaycasts;
            m_canvasGroup = existing.OrNull() ?? GameObject.AddComponent<CanvasGroup>();
        }
        return m_canvasGroup!;
    }
}
