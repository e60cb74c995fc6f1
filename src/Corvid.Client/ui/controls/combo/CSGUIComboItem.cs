using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>What the main items and the sub items of an accordion share: a place in their list and one running tween.</summary>
public abstract class CSGUIComboItem : CSGUIWidgetBase
{
    public Tween? mTweener;
    public Ease TweenEaseFunc = Ease.OutQuad;
    public int _index = -1;

    public int Index => _index;

    /// <summary>Its transform, when that is a rectangle.</summary>
    public RectTransform? ThisRectTransform => Transform as RectTransform;

    public void SetIndex(int index) => _index = index;

    public void OnCreate(Transform parent, Vector3 position, int index)
    {
        GameObject.SetActive(true);
        Transform.SetParent(parent, keepWorldPose: false);
        (Transform.LocalPosition, _index) = (position, index);
    }

    public void AnchorPosYTween(float y, float duration) => Play(ThisRectTransform!.TweenAnchoredY(y, duration));

    public void OnRecycle()
    {
        mTweener?.Kill();
        GameObject.SetActive(false);
    }

    protected void Play(Tween tween)
    {
        mTweener?.Kill();
        mTweener = tween.SetEase(TweenEaseFunc).OnComplete(() => mTweener = null);
    }
}
