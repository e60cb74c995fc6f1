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
    private bool m_isAnimationAllReady;
    private bool m_hasBaseAnimatorCtrlOverrided;

    /// <summary>Whether an id can be played in the present pose. If not, its set is asked for, and plays it on arrival.</summary>
    public bool IsAnimationReady(int iState)
    {
        if (m_isAnimationAllReady)
            return true;

        m_isAnimationAllReady = true;
        int group = Framework.EntityStaticPrefabs.GetAnimatorGroupID(m_poseID, iState);
        foreach (ExtendAnimationLoader set in m_extendAnimationLoader)
        {
            if (set.isLoaded)
                continue;

            // Sets of other groups that are still missing bring the walk back on the next call.
            m_isAnimationAllReady = false;
            if (set.groupID != group)
                continue;

            // The set may arrive inside the request.
            m_resetAnimationAfterLoad = true;
            set.Load(OnExtendAnimationsLoad);
            return false;
        }
        m_resetAnimationAfterLoad = false;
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

        OverrideController working =
            m_hasBaseAnimatorCtrlOverrided && _workingOverride.IsAlive()
                ? _workingOverride
                : TakeWorkingOverride(ThisAnimator);
        foreach (ClipOverride pair in controller.Clips)
        {
            if (
                pair.Original.IsAlive()
                && pair.Replacement.IsAlive()
                && !ReferenceEquals(pair.Original, pair.Replacement)
            )
                working.SetOverride(pair.Original, pair.Replacement);
        }
        if (m_currentRuntimAnimator == 0)
            ThisAnimator.Controller = working;

        if (!m_resetAnimationAfterLoad)
            return;
        if (SupportPose)
            ActorStateMachineControllerBase.SetPose(ThisAnimator, m_poseID);
        // The id that was played when the set was asked for, not one worked out again from a table that may have changed.
        ActorStateMachineControllerBase.SetState(ThisAnimator, m_realAnimationID, m_leaveState);
    }

    // Every copy of the model shares the stored override, so each merges into one of its own, which takes the first
    // place in the list; the stored one goes to the end.
    private OverrideController TakeWorkingOverride(Animator animator)
    {
        OverrideController? stored = AnimatorOverrideControllerList.FirstOrDefault();
        _workingOverride = new()
        {
            Base = runtimeAnimatorController.FirstOrDefault().OrNull() ?? animator.Controller,
            Clips = [.. stored.OrNull()?.Clips ?? []],
        };
        if (AnimatorOverrideControllerList.Count > 0)
        {
            AnimatorOverrideControllerList[0] = _workingOverride;
            AnimatorOverrideControllerList.Add(stored);
        }
        m_hasBaseAnimatorCtrlOverrided = true;
        return _workingOverride;
    }
}
