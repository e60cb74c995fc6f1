/*
 * Gives pooled list items a typed base: pointer events reach the callbacks as the concrete item
 * type, and moves along either axis share a single tween slot. An item is placed by OnCreate,
 * moved by the two tween methods and put away by OnRecycle.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>What the main items and the sub items of an accordion share: a place in their list, pointer callbacks and one tween.</summary>
public abstract class ComboItem<TSelf> : CSGUIWidgetBase, CSGUIIPointerClickEvent
    where TSelf : ComboItem<TSelf>
{
    public Ease TweenEaseFunc = Ease.OutQuad;

    private Action<TSelf>? _onDown;
    private Action<TSelf>? _onUp;
    private Action<TSelf>? _onClick;
    private Tween? _tween;

    public int Index { get; private set; } = -1;
    public RectTransform ThisRectTransform => this.Require<RectTransform>();

    public void SetIndex(int index) => Index = index;

    public void SetPointerDwownEevent(Action<TSelf>? callback) => _onDown = callback;

    public void SetPointerUpEevent(Action<TSelf>? callback) => _onUp = callback;

    public void SetPointerClickEevent(Action<TSelf>? callback) => _onClick = callback;

    /// <summary>
    /// The cast holds only while a subclass names itself as TSelf.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) => _onDown?.Invoke((TSelf)this);

    public void OnPointerUp(PointerEvent pointer) => _onUp?.Invoke((TSelf)this);

    public void OnPointerClick(PointerEvent pointer) => _onClick?.Invoke((TSelf)this);

    /// <summary>
    /// The position is set after the parent, so it counts from the new parent.
    /// </summary>
    public void OnCreate(Transform parent, Vector3 position, int index)
    {
        GameObject.SetActive(true);
        Transform.SetParent(parent, keepWorldPose: false);
        (Transform.LocalPosition, Index) = (position, index);
    }

    public void OnRecycle()
    {
        // Stops the move so that it cannot shift the item once it is reused; callbacks and index
        // stay.
        _tween?.Kill();
        GameObject.SetActive(false);
    }

    public void AnchorPosXTween(float x, float duration) => Replace(ThisRectTransform.TweenAnchoredX(x, duration));

    public void AnchorPosYTween(float y, float duration) => Replace(ThisRectTransform.TweenAnchoredY(y, duration));

    /// <summary>Takes a running move to its end at once.</summary>
    public void Settle() => _tween?.Complete();

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        base.OnDestroyed();
    }

    /// <summary>
    /// Starting a move on one axis also stops a running move on the other, where it stands.
    /// </summary>
    private void Replace(Tween tween)
    {
        _tween?.Kill();
        _tween = tween.SetEase(TweenEaseFunc);
    }
}
