using CorvidEngine.Animation;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>A long-lived effect whose object stays active while it sleeps, such as the selection ring.</summary>
public sealed class SingletonEffectController : Behaviour
{
    private readonly ParticleSleeper _sleeper;

    // What the last hide has found.
    private readonly List<Renderer> _renderers = [];
    private readonly List<Animator> _animators = [];
    private readonly List<ParticleSystem> _systems = [];

    public SingletonEffectController() => _sleeper = new ParticleSleeper(this);

    public eEffectState State => _sleeper.State;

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

    protected override void OnCreated() => _sleeper.Bind(Hide);

    protected override void OnFrame() => _sleeper.Step();

    private void Hide()
    {
        GameObject.GetComponentsInChildren(_renderers);
        GameObject.GetComponentsInChildren(_animators);
        GameObject.GetComponentsInChildren(_systems);
        _renderers.ForEach(static renderer => renderer.Enabled = false);
        _animators.ForEach(static animator => animator.Culling = AnimatorCulling.Pause);
        _systems.ForEach(static system => system.Stop());
    }

    private void Show()
    {
        _renderers.ForEach(static renderer => renderer.Enabled = true);
        _systems.ForEach(static system => system.Play());
        foreach (Animator animator in _animators)
        {
            animator.Culling = AnimatorCulling.AlwaysAnimate;
            animator.Play(animator.CurrentState.NameHash);
            animator.Step(0f);
        }
    }
}
