using CorvidEngine.Animation;

namespace GameEffects;

/// <summary>A controller that shows a child effect for each of its animator's states "start", "loop" and "end".</summary>
public sealed class ParticleSystemAnimatorController : ParticleSystemController
{
    public Animator? mAnimator;
    public ParticleSystemController? StartEffect;
    public ParticleSystemController? LoopEffect;
    public ParticleSystemController? EndEffect;
    public ParticleSystemController? EffectToStopWhenEndStart;

    /// <summary>Kept for the templates that set it; the controller does not read it.</summary>
    public Transform? mAnimatorRoot;

    private Action? DelaySleepCoroutine;

    public const string EndIDKeyForHash = "bEnd";

    private static bool initHash;

    static ParticleSystemAnimatorController() => InitHash();

    public static int EndIDHash { get; private set; }
    public static int StartHash { get; private set; }
    public static int LoopHash { get; private set; }
    public static int EndDHash { get; private set; }

    /// <summary>Works out the hashes of the animator's end switch and of its three states, once.</summary>
    public static void InitHash()
    {
        if (initHash)
            return;
        initHash = true;
        EndIDHash = Animator.Hash(EndIDKeyForHash);
        (StartHash, LoopHash, EndDHash) = (Animator.Hash("start"), Animator.Hash("loop"), Animator.Hash("end"));
    }

    protected internal override void DOWakeup(bool isRespawn)
    {
        KillAllCoroutines();
        ResetStates();
        if (mAnimator.OrNull()?.GetBehaviour<EffectStateMachineBehaviour>() is { } states)
            (states.mOnStateEnter, states.mOnStateLeave) = (OnStateEnter, OnStateLeave);
    }

    protected override void OnCreated()
    {
        foreach (
            ParticleSystemController? child in (ReadOnlySpan<ParticleSystemController?>)
                [StartEffect, LoopEffect, EndEffect]
        )
            child.OrNull()?.SleepHandler = SleepEffect;
    }

    public override void KillAllCoroutines()
    {
        base.KillAllCoroutines();
        DelaySleepCoroutine = null;
    }

    protected override void DOSleep()
    {
        KillAllCoroutines();
        CallAfter(SleepDelay, DelaySleepCoroutine = EndDelayedSleep);
        mAnimator.OrNull()?.SetBool(EndIDHash, true);
    }

    protected override void DOSleepSelf()
    {
        if (SleepHandler is not null)
            ResetStates();
        base.DOSleepSelf();
    }

    private void EndDelayedSleep()
    {
        DelaySleepCoroutine = null;
        DOSleepSelf();
    }

    /// <summary>The sleep handler of the three children: a child that has slept is only switched off.</summary>
    public static void SleepEffect(ParticleSystemController? p) => p.OrNull()?.GameObject.SetActive(false);

    // The child is woken as well as shown: one that kept the sleep of an earlier use of the asset would not hear the
    // sleep that the end state asks of it, and would go on playing beside the end effect.
    private static void SwitchOn(ParticleSystemController? child)
    {
        if (child.IsAlive() && !child.GameObject.ActiveSelf)
            child.Wakeup(isRespawn: true);
    }

    private void ResetStates()
    {
        mAnimator.OrNull()?.SetBool(EndIDHash, false);
        SleepEffect(StartEffect);
        SleepEffect(LoopEffect);
        SleepEffect(EndEffect);
    }

    private void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        int entered = state.NameHash;
        if (entered == StartHash && StartEffect.IsAlive())
        {
            SwitchOn(StartEffect);
        }
        else if (entered == LoopHash && LoopEffect.IsAlive())
        {
            SwitchOn(LoopEffect);
        }
        else if (entered == EndDHash)
        {
            EngineLog.Info("ParticleSystemAnimatorController end Enter");
            if (EffectToStopWhenEndStart.IsAlive() && EffectToStopWhenEndStart.GameObject.ActiveSelf)
                EffectToStopWhenEndStart.Sleep();
            SwitchOn(EndEffect);
        }
    }

    private void OnStateLeave(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        int left = state.NameHash;
        if (left == StartHash)
            EngineLog.Info("ParticleSystemAnimatorController start Exit");
        else if (left == LoopHash)
            EngineLog.Info("ParticleSystemAnimatorController loop Exit");
        else if (left == EndDHash)
            EngineLog.Info("ParticleSystemAnimatorController end Exit");
    }
}
