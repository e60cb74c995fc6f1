namespace CorvidEngine.Animation;

/// <summary>What an animator leaves undone while none of its renderers is seen.</summary>
public enum AnimatorCulling
{
    AlwaysAnimate,

    /// <summary>States and events go on, but the transforms are not written.</summary>
    SkipPose,
    Pause,
}
