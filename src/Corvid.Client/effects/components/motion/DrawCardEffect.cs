using CorvidEngine.Tweening;
using CorvidEngine.UI;

/// <summary>Turns a card of a window over.</summary>
public sealed class DrawCardEffect : Component
{
    /// <summary>Its own rect transform; none on an object outside a window.</summary>
    public RectTransform? TweenerRectTans;

    /// <summary>Narrows the card to nothing over the duration, switches its other face, and widens it over as long again.</summary>
    public void Draw(GameObject? go, bool active, float duration)
    {
        if (TweenerRectTans.OrNull() is not { } card)
            return;

        card.TweenScaleX(0f, duration)
            .OnComplete(() =>
            {
                go.OrNull()?.SetActive(active);
                card.TweenScaleX(1f, duration);
            });
    }

    protected override void OnCreated() => TweenerRectTans = Transform as RectTransform;

    protected override void OnDestroyed() => Tweens.Kill(Transform);
}
