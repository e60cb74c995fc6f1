/*
 * Fills one row with a scene's name and lock text, and runs an endless arrow animation that must
 * be stopped before it is started again or hidden.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI.UIMapSystem;

/// <summary>A scene in the world map's list, with a bobbing arrow to point it out.</summary>
public sealed class UIWorldMapItem : SingleItem
{
    public Text? lockTxt;
    public GameObject? spliterObj;
    public GameObject? arrowObj;
    public float arrowValue = 0.1f;
    public float arrowTime = 0.2f;

    private Tween? _bobbing;
    private Vector3 _arrowRest;

    public void UpdateView(string? name, string? lockText)
    {
        SetName(name);
        EnabelLockObj(false);
        lockTxt.OrNull()?.Content = lockText ?? "";
        if (string.IsNullOrEmpty(lockText))
            spliterObj.OrNull()?.SetActive(false);
        nameTxt.OrNull()?.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    public void ShowArrowObj(bool show)
    {
        if (arrowObj.OrNull()?.Transform is not { } arrow)
            return;

        if (_bobbing is not null)
        {
            _bobbing.Kill();
            // Killing the tween leaves the arrow in mid-swing. Without this step that height would
            // be taken as the new rest, and the arrow would creep with repeated calls.
            arrow.LocalPosition = _arrowRest;
        }
        _arrowRest = arrow.LocalPosition;
        arrow.GameObject.SetActive(show);
        // With the defaults it rises 0.1 in 0.2 seconds and takes as long to return.
        _bobbing = show
            ? arrow.TweenLocalMoveY(_arrowRest.Y + arrowValue, arrowTime).SetLoops(-1, LoopType.Yoyo)
            : null;
    }
}
