using System.Diagnostics.CodeAnalysis;
using ActorAnimator;
using CorvidEngine.Animation;

/// <summary>
/// The base of the state behaviours that report the end of an animation. It also holds the parameters that the animators
/// of models, effects and windows share; its setters pass over those that an animator lacks.
/// </summary>
public abstract class ActorStateMachineControllerBase : StateBehaviour
{
    /// <summary>The id to report; when negative, the one that the animator holds.</summary>
    public int EndOfAnimationStateID;

    /// <summary>The model's end-of-animation callback, looked up once.</summary>
    public MonoOnEndOfAnimation? m_monoOnEndOfAnimation;
    public bool m_hasEventSet;

    static ActorStateMachineControllerBase() => InitActionKeyHash();

    public delegate void MonoOnEndOfAnimation(int stateID);

    /// <summary>Whether the parameter names have been hashed.</summary>
    public static bool initHash { get; private set; }

    public static int stateIDHash { get; private set; }
    public static int triggerBreakHash { get; private set; }
    public static int boolLeaveHash { get; private set; }
    public static int poseStateHash { get; private set; }
    public static int idleHash { get; private set; }
    public static int nextHash { get; private set; }
    public static int actorDefaultStateHash { get; private set; }
    public static int effectDefaultStateHash { get; private set; }

    /// <summary>Hashes the parameter names, once in the process.</summary>
    public static void InitActionKeyHash()
    {
        if (initHash)
            return;

        initHash = true;
        stateIDHash = Animator.Hash("nStateID");
        triggerBreakHash = Animator.Hash("tBreak");
        boolLeaveHash = Animator.Hash("bLeave");
        poseStateHash = Animator.Hash("nPoseID");
        idleHash = Animator.Hash("nIdleID");
        nextHash = Animator.Hash("tNext");
        actorDefaultStateHash = Animator.Hash("idle");
        effectDefaultStateHash = Animator.Hash("start");
    }

    public static bool AnimatorHasParameter([NotNullWhen(true)] Animator? animator, int paramId) =>
        animator.IsAlive() && animator.HasParameter(paramId);

    public static bool AnimatorHasParameter([NotNullWhen(true)] Animator? animator, string paramName) =>
        AnimatorHasParameter(animator, Animator.Hash(paramName));

    /// <summary>The id, then the break, then the leave flag.</summary>
    public static void SetState(Animator? animator, int stateID, bool leaving)
    {
        SetInteger(animator, stateID);
        SetTrigger(animator);
        SetLeave(animator, leaving);
    }

    /// <summary>The break first, then the id.</summary>
    public static void SetStateWithTrigger(Animator? animator, int value)
    {
        SetTrigger(animator);
        SetInteger(animator, value);
    }

    public static void SetInteger(Animator? animator, int value)
    {
        if (AnimatorHasParameter(animator, stateIDHash))
            animator.SetInteger(stateIDHash, value);
    }

    public static void SetTrigger(Animator? animator)
    {
        if (AnimatorHasParameter(animator, triggerBreakHash))
            animator.SetTrigger(triggerBreakHash);
    }

    public static void SetPose(Animator? animator, int poseID)
    {
        if (AnimatorHasParameter(animator, poseStateHash))
            animator.SetInteger(poseStateHash, poseID);
    }

    public static void SetIdleID(Animator? animator, float value)
    {
        if (AnimatorHasParameter(animator, idleHash))
            animator.SetFloat(idleHash, value);
    }

    public static void SetLeave(Animator? animator, bool leaving)
    {
        if (AnimatorHasParameter(animator, boolLeaveHash))
            animator.SetBool(boolLeaveHash, leaving);
    }

    /// <summary>Looked for on the animator's object once, and kept.</summary>
    public MonoOnEndOfAnimation? GetMonoOnEndOfAnimation(Animator animator)
    {
        if (!m_hasEventSet)
            (m_hasEventSet, m_monoOnEndOfAnimation) = (
                true,
                animator.GetComponent<IAnimationStateEvents>()?.monoOnEndOfAnimation
            );
        return m_monoOnEndOfAnimation;
    }

    public virtual void OnAwake() { }

    protected void ReportEnd(Animator animator) =>
        GetMonoOnEndOfAnimation(animator)
            ?.Invoke(EndOfAnimationStateID >= 0 ? EndOfAnimationStateID : animator.GetInteger(stateIDHash));
}
