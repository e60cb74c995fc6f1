using CorvidEngine.Animation;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>A long-lived effect whose object stays active while it sleeps, such as the selection ring.</summary>
public sealed class SingletonEffectController : Behaviour
{
    private readonly ParticleSleeper _sleeper;

    // What the last hide has found.
    private readonly List<Renderer> renderers = [];
    private readonly List<Animator> animators = [];
    private readonly List<ParticleSystem> particleSys = [];

    public SingletonEffectController() => _sleeper = new ParticleSleeper(this);

    public ParticleSystemController? mParticle => _sleeper.Particle;
    public eEffectState mIsAwaken => _sleeper.State;
    public float DelayGotoSleepTime => _sleeper.DelayGotoSleepTime;
    public float DelayGotoSleepTimePassed => _sleeper.DelayGotoSleepTimePassed;

    public void Wakeup()
    {
        if (_sleeper.Wakeup(force: false))
            Show();
    }

    public void ForceWakeup()
    {
        _sleeper.Wakeup(force: true);
        Show();
    }

    public void Sleep() => _sleeper.Sleep();

    public void DelayGotoSleep(float delay) => _sleeper.SleepAfter(delay);

    public void DoInactiveAfterSleep(ParticleSystemController which)
    {
        _sleeper.MarkAsleep();
        Hide();
    }

    /// <summary>Switches off what is below it, active ones only, while its object stays active.</summary>
    public void Hide()
    {
        GameObject.GetComponentsInChildren(renderers);
        GameObject.GetComponentsInChildren(animators);
        GameObject.GetComponentsInChildren(particleSys);
        renderers.ForEach(static renderer => renderer.Enabled = false);
        animators.ForEach(static animator => animator.Culling = AnimatorCulling.Pause);
        particleSys.ForEach(static system => system.Stop());
    }

    /// <summary>Brings back what the last hide switched off, its animations from their first frame.</summary>
    public void Show()
    {
        renderers.ForEach(static renderer => renderer.Enabled = true);
        particleSys.ForEach(static system => system.Play());
        foreach (Animator animator in animators)
        {
            animator.Culling = AnimatorCulling.AlwaysAnimate;
            animator.Play(animator.CurrentState.NameHash);
            animator.Step(0f);
        }
    }

    protected override void OnCreated() => _sleeper.Bind(DoInactiveAfterSleep);

    protected override void OnFrame() => _sleeper.Step();
}
