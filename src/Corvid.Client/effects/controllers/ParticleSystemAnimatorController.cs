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

    private static int s_endParameter;
    private static Dictionary<int, string> s_stateNames = [];

    static ParticleSystemAnimatorController() => InitHash();

    /// <summary>Works out the hashes of the animator's end switch and of its three states, once.</summary>
    public static void InitHash()
    {
        if (s_stateNames.Count > 0)
            return;
        s_endParameter = Animator.Hash("bEnd");
        s_stateNames = ((string[])["start", "loop", "end"]).ToDictionary(name => Animator.Hash(name));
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
            child.OrNull()?.SleepHandler = SwitchOff;
    }

    protected override void DOSleep()
    {
        KillAllCoroutines();
        CallAfter(SleepDelay, DOSleepSelf);
        mAnimator.OrNull()?.SetBool(s_endParameter, true);
    }

    protected override void DOSleepSelf()
    {
        if (SleepHandler is not null)
            ResetStates();
        base.DOSleepSelf();
    }

    private static void SwitchOff(ParticleSystemController? child) => child.OrNull()?.GameObject.SetActive(false);

    private static void SwitchOn(ParticleSystemController? child)
    {
        if (child.IsAlive() && !child.GameObject.ActiveSelf)
            child.Wakeup(isRespawn: true);
    }

    private void ResetStates()
    {
        mAnimator.OrNull()?.SetBool(s_endParameter, false);
        SwitchOff(StartEffect);
        SwitchOff(LoopEffect);
        SwitchOff(EndEffect);
    }

    private void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        switch (s_stateNames.GetValueOrDefault(state.NameHash))
        {
            case "start":
                SwitchOn(StartEffect);
                break;
            case "loop":
                SwitchOn(LoopEffect);
                break;
            case "end":
                EngineLog.Info("ParticleSystemAnimatorController end Enter");
                if (EffectToStopWhenEndStart.IsAlive() && EffectToStopWhenEndStart.GameObject.ActiveSelf)
                    EffectToStopWhenEndStart.Sleep();
                SwitchOn(EndEffect);
                break;
        }
    }

    private void OnStateLeave(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        if (s_stateNames.TryGetValue(state.NameHash, out string? name))
            EngineLog.Info($"ParticleSystemAnimatorController {name} Exit");
    }
}
