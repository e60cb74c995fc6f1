using CorvidEngine.Audio;

namespace CorvidEngine.Tweening;

/// <summary>Starts tweens of a sound source, which becomes their target.</summary>
public static class AudioTweens
{
    public static Tweener TweenVolume(this AudioSource target, float end, float duration) =>
        Tweens.To(() => target.Volume, value => target.Volume = value, Maths.Clamp01(end), duration, target);
}
