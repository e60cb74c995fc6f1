/*
 * Hands pointer events to one delegate each, with itself as the argument, and leaves opening and
 * closing to the scroll view. That view places the item through tweens, which share mTweener so
 * that a new one replaces the last.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A heading of an accordion; its sub items open under it.</summary>
public class CSGUIComboMainItem : CSGUIComboItem, CSGUIIPointerClickEvent
{
    public OnPointerDownDelegate? ePointerDownDelegate;
    public OnPointerUpDelegate? ePointerUpDelegate;
    public OnComboMainItemClickDelegate? ePointerClickDelegate;
    public bool isExpanded;
    public int _mainId = -1;
    public int _addExpandColumCount = -1;

    public delegate void OnPointerDownDelegate(CSGUIComboMainItem item);
    public delegate void OnPointerUpDelegate(CSGUIComboMainItem item);

    public int MainId => _mainId;

    /// <summary>How many sub items open under it.</summary>
    public int addExpandColumCount => _addExpandColumCount;

    public void SetAddExpandColumCount(int c) => _addExpandColumCount = c;

    /// <summary>
    /// Replaces the earlier callback instead of adding to it; null clears it.
    /// </summary>
    public void SetPointerDwownEevent(OnPointerDownDelegate? callback) => ePointerDownDelegate = callback;

    public void SetPointerUpEevent(OnPointerUpDelegate? callback) => ePointerUpDelegate = callback;

    public void SetPointerClickEevent(OnComboMainItemClickDelegate? callback) => ePointerClickDelegate = callback;

    public void OnPointerDown(PointerEvent pointer) => ePointerDownDelegate?.Invoke(this);

    public void OnPointerUp(PointerEvent pointer) => ePointerUpDelegate?.Invoke(this);

    public void OnPointerClick(PointerEvent pointer) => ePointerClickDelegate?.Invoke(this);

    /// <summary>
    /// The x is an absolute target, while MoveBy works it out from the current place. Pushed from
    /// 100 towards 160 and folded back by 60 at 130, the item would end at 70, which is why
    /// FinishUnfolding completes the running tween first.
    /// </summary>
    public void AnchorPosXTween(float x, float duration) => Play(ThisRectTransform!.TweenAnchoredX(x, duration));

    protected override void OnDestroyed()
    {
        // Ends the tween with the item, so it does not go on moving a destroyed transform.
        mTweener?.Kill();
        base.OnDestroyed();
    }
}
