namespace CorvidEngine.Tweening;

/// <summary>The shape of a tween's progress. Tables and action trees store these numbers.</summary>
public enum Ease
{
    /// <summary>Stands for the default, <see cref="OutQuad"/>.</summary>
    Unset = 0,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>The flash eases go to the end, back to the start and to the end again.</summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
