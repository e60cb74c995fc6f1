namespace CorvidEngine.Animation;

/// <summary>A clip of a state machine, and the clip that plays in its place.</summary>
public struct ClipOverride(AnimationClip? original, AnimationClip? replacement)
{
    public AnimationClip? Original = original;
    public AnimationClip? Replacement = replacement;
}
