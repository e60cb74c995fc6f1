using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

// A bar hides by a scale of zero, which rebuilds no mesh.
public partial class CSGUIProgressbarBase
{
    /// <summary>The group whose alpha fades.</summary>
    public CanvasGroup? AlphaController;

    private Tweener? _fade;

    public delegate void OnFinishDelegate();

    public OnFinishDelegate? OnFadeoutFinish { get; set; }
    public eFading IsFading { get; private set; }
    public bool isActive { get; private set; } = true;

    // Made once: a bar fades again with every blow its owner takes.
    private Action? _onFadeComplete;
    private Action? _onFadeKilled;

    public void Fade(eFading type, float dur, float delay, float targetValue)
    {
        IsFading = type;
        if (!AlphaController.IsAlive())
            return;

        if (type == eFading.eOut)
            AlphaController.Alpha = 1f;
        _fade?.Kill();
        // The fade is recycled once it dies, so the bar lets go of it then, however it died.
        _fade = AlphaController
            .TweenAlpha(targetValue, dur)
            .SetDelay(delay)
            .SetRecyclable()
            .OnComplete(_onFadeComplete ??= OnFadeComplete)
            .OnKill(_onFadeKilled ??= OnFadeKilled);
    }

    // A callback of the dying fade may already have started the next one, which stays.
    private void OnFadeKilled()
    {
        if (_fade is { IsActive: false })
            _fade = null;
    }

    public void CancelFadeout()
    {
        _fade?.Kill();
        _fade = null;
        AlphaController.OrNull()?.Alpha = 1f;
    }

    public void ShowSelf()
    {
        isActive = true;
        Transform.LocalScale = Vector3.One;
    }

    public void HideSelf()
    {
        isActive = false;
        CancelFadeout();
        Reset();
        Transform.LocalScale = Vector3.Zero;
    }

    public void Reset() => IsFading = eFading.eNone;

    protected virtual void OnFadeComplete()
    {
        _fade = null;
        if (IsFading == eFading.eOut)
            Transform.LocalScale = Vector3.Zero;
        Reset();
        OnFadeoutFinish?.Invoke();
    }

    protected override void OnDestroyed() => _fade?.Kill();
}
