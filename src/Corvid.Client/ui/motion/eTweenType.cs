namespace UIMotion;

/// <summary>What a <see cref="TweenUITransition"/> changes.</summary>
public enum eTweenType
{
    eNone = 0,

    /// <summary>The alpha of the element's graphic.</summary>
    eFade = 1,
    eScale = 2,

    /// <summary>The alpha of its canvas group.</summary>
    eFadeGroup = 3,
    eMove = 4,
    eSize = 5,
    eRotate = 6,
}
