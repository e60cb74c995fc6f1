namespace CorvidEngine.Animation;

/// <summary>What an <see cref="Animator"/> runs: a state machine, or one with some clips replaced.</summary>
public abstract class AnimatorController : DataAsset
{
    internal abstract StateGraph? Graph { get; }

    /// <summary>The clip that plays where the state machine names <paramref name="clip"/>.</summary>
    internal virtual AnimationClip Resolve(AnimationClip clip) => clip;
}
