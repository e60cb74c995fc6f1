namespace CorvidEngine.Animation;

/// <summary>Another controller with some of its clips replaced. A change shows at once in the animators that run it.</summary>
public sealed class OverrideController : AnimatorController
{
    public AnimatorController? Base;
    public List<ClipOverride> Clips = [];

    internal override StateGraph? Graph => Base.OrNull()?.Graph;

    /// <summary>With no replacement, the original plays again.</summary>
    public void SetOverride(AnimationClip original, AnimationClip? replacement)
    {
        Clips.RemoveAll(pair => pair.Original == original);
        Clips.Add(new ClipOverride(original, replacement));
    }

    internal override void Check()
    {
        for (AnimatorController? link = Base; link is OverrideController outer; link = outer.Base)
        {
            if (outer != this)
                continue;

            Base = null;
            throw new AssetException("An override controller cannot be its own base.");
        }
    }

    internal override AnimationClip Resolve(AnimationClip clip)
    {
        foreach (ClipOverride pair in Clips)
        {
            if (pair.Original == clip && pair.Replacement.IsAlive())
                return pair.Replacement;
        }
        return Base.IsAlive() ? Base.Resolve(clip) : clip;
    }
}
