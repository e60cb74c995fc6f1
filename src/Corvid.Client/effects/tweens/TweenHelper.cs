using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace Common;

/// <summary>Starts the common tweens of UI objects, and wraps the one that it has started.</summary>
public sealed partial class TweenHelper(Tween? tween)
{
    private const float PopStartScale = 0.01f;

    public Tween? Tween => tween;

    /// <summary>Grows an object from next to nothing.</summary>
    public static TweenHelper? DoScale(
        GameObject? go,
        Vector3 v3,
        float dur,
        Action? OnStart = null,
        Action? OnComplete = null
    )
    {
        if (AddComponent<RectTransform>(go) is not { } rect)
            return null;

        rect.LocalScale = Vector3.One * PopStartScale;
        Tweener tween = rect.TweenScale(v3, dur);
        tween.Restart();
        tween.PlayForward();
        return new TweenHelper(tween.OnStart(OnStart).OnComplete(OnComplete));
    }

    public static TweenHelper? DoScaleback(
        GameObject? go,
        Vector3 v3,
        float dur,
        Action? OnStart = null,
        Action? OnComplete = null
    )
    {
        if (AddComponent<RectTransform>(go) is not { } rect)
            return null;

        Tweener tween = rect.TweenScale(v3, dur);
        tween.Restart();
        return new TweenHelper(tween.OnStart(OnStart).OnComplete(OnComplete));
    }

    /// <summary>Moves an object from an anchored position to a local one.</summary>
    public static TweenHelper? DOMove(
        GameObject? go,
        Vector3 form,
        Vector3 to,
        float dur,
        Action? OnStart = null,
        Action? OnComplete = null
    )
    {
        if (AddComponent<RectTransform>(go) is not { } rect)
            return null;

        rect.AnchoredPosition = (Vector2)form;
        Tweener tween = rect.TweenLocalMove(to, dur);
        tween.Restart();
        tween.PlayForward();
        return new TweenHelper(tween.OnStart(OnStart).OnComplete(OnComplete));
    }

    /// <summary>The object's component of a kind, which is added when it has none.</summary>
    public static T? AddComponent<T>(GameObject? go)
        where T : Component, new() => go.OrNull()?.GetOrAddComponent<T>();

    public void SetEase(Ease ease) => tween?.SetEase(ease);

    public void SetLoops(int number, LoopType loopType) => tween?.SetLoops(number, loopType);
}
