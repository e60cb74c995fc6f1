using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

// A bar hides by a scale of zero, which rebuilds no mesh.
public partial class CSGUIProgressbarBase
{
    // Made with the bar: it fades again with every blow its owner takes, the first time in the thick of a fight.
    private readonly Action _onFadeComplete;
    private readonly Action _onFadeKilled;

    public CSGUIProgressbarBase() => (_onFadeComplete, _onFadeKilled) = (OnFadeComplete, OnFadeKilled);

    /// <summary>Fades the alpha of <see cref="AlphaController"/> to the target; without one it only records the kind.</summary>
    public void Fade(eFading type, float dur, float delay, float targetValue)
    {
        IsFading = type;
        if (!AlphaController.IsAlive())
            return;

        if (type == eFading.eOut)
            AlphaController.Alpha = 1f;
        mFadeTween?.Kill();
        // The fade is recycled once it dies, so the bar lets go of it then, however it died.
        mFadeTween = AlphaController
            .TweenAlpha(targetValue, dur)
            .SetDelay(delay)
            .SetRecyclable()
            .OnComplete(_onFadeComplete)
            .OnKill(_onFadeKilled);
    }

    // A callback of the dying fade may already have started the next one, which stays.
    private void OnFadeKilled()
    {
        if (mFadeTween is { IsActive: false })
            mFadeTween = null;
    }

    /// <summary>Stops a fade and shows the group whole; the kind of the fade stays recorded.</summary>
    public void CancelFadeout()
    {
        if (!AlphaController.IsAlive())
            return;

        mFadeTween?.Kill();
        mFadeTween = null;
        AlphaController.Alpha = 1f;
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
        IsFading = eFading.eNone;
        Transform.LocalScale = Vector3.Zero;
    }

    public void Reset() => IsFading = eFading.eNone;

    protected virtual void OnFadeComplete()
    {
        mFadeTween = null;
        if (IsFading == eFading.eOut)
            Transform.LocalScale = Vector3.Zero;
        IsFading = eFading.eNone;
        OnFadeoutFinish?.Invoke();
    }
}
