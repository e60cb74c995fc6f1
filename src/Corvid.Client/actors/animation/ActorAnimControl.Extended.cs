using CorvidEngine.Animation;
using Framework;

namespace ActorAnimator;

// Clips that are seldom played ship apart from the model, in sets that are laid over its controller when first needed.
public sealed partial class ActorAnimControl
{
    /// <summary>The first holds the clips that the model starts with when it has extended sets.</summary>
    public List<OverrideController?> AnimatorOverrideControllerList = [];
    public ExtendAnimationLoader[] m_extendAnimationLoader = [];

    private OverrideController? _workingOverride;
    private bool m_resetAnimationAfterLoad;

    /// <summary>Whether an id can be played in the present pose. If not, its set is asked for, and plays it on arrival.</summary>
    public bool IsAnimationReady(int iState)
    {
        m_resetAnimationAfterLoad = false;
        foreach (ExtendAnimationLoader set in m_extendAnimationLoader)
        {
            if (set.isLoaded || set.groupID != Framework.EntityStaticPrefabs.GetAnimatorGroupID(m_poseID, iState))
                continue;

            // The set may arrive inside the request.
            m_resetAnimationAfterLoad = true;
            set.Load(OnExtendAnimationsLoad);
            return false;
        }
        return true;
    }

    public void PreloadExtendAnimations()
    {
        foreach (ExtendAnimationLoader set in m_extendAnimationLoader)
            set.Load(OnExtendAnimationsLoad);
    }

    protected override void OnDestroyed()
    {
        foreach (ExtendAnimationLoader set in m_extendAnimationLoader)
            set.OnDestroy();
        Destroy(_workingOverride);
    }

    private void OnExtendAnimationsLoad(object?[]? args, OverrideController controller)
    {
        if (!ThisAnimator.IsAlive())
            return;

        _workingOverride = _workingOverride.OrNull() ?? CreateWorkingOverride(ThisAnimator);
        foreach (ClipOverride pair in controller.Clips)
        {
            if (
                pair.Original.IsAlive()
                && pair.Replacement.IsAlive()
                && !ReferenceEquals(pair.Original, pair.Replacement)
            )
                _workingOverride.SetOverride(pair.Original, pair.Replacement);
        }
        if (m_currentRuntimAnimator == 0)
            ThisAnimator.Controller = _workingOverride;

        if (!m_resetAnimationAfterLoad)
            return;
        if (SupportPose)
            ActorStateMachineControllerBase.SetPose(ThisAnimator, m_poseID);
        ActorStateMachineControllerBase.SetState(ThisAnimator, Replaced(Math.Max(AnimationID, 0)), m_leaveState);
    }

    // Every copy of the model shares the stored override, so each merges into one of its own.
    private OverrideController CreateWorkingOverride(Animator animator) =>
        new()
        {
            Base = runtimeAnimatorController.FirstOrDefault().OrNull() ?? animator.Controller,
            Clips = [.. AnimatorOverrideControllerList.FirstOrDefault().OrNull()?.Clips ?? []],
        };
}
