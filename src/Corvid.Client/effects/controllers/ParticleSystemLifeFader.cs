using CorvidEngine.Particles;

namespace GameEffects;

/// <summary>A controller that lets some systems stop emitting while it is paused or goes to sleep.</summary>
public sealed class ParticleSystemLifeFader : ParticleSystemLoopController
{
    public List<ParticleSystem?> StopEmission = [];

    /// <summary>Kept for the templates that set it; the fader does not read it.</summary>
    public List<Color> OriginAlpha = [];

    // A fade that templates may leave pending; the fader starts none itself.
    private Action? FadeoutCoroutine;

    public override void KillAllCoroutines()
    {
        base.KillAllCoroutines();
        if (FadeoutCoroutine is { } fade)
            CancelCalls(fade);
        FadeoutCoroutine = null;
    }

    public override void Pause() => SetEmitting(false);

    public override void Resume() => SetEmitting(true);

    public override void InitEditor()
    {
        base.InitEditor();
        AutoFetchFadeout();
    }

    /// <summary>Takes the looping systems, on its own object or else below it, as those to stop.</summary>
    public void AutoFetchFadeout() => StopEmission = [.. FindSystems().Where(system => system.Loop)];

    protected internal override void DOWakeup(bool isRespawn)
    {
        base.DOWakeup(isRespawn);
        Resume();
    }

    protected override void DOSleep()
    {
        base.DOSleep();
        Pause();
    }

    // It stays enabled, so that even one that was never woken fades away.
    protected override void OnCreated() { }

    private void SetEmitting(bool emitting)
    {
        foreach (ParticleSystem? system in StopEmission)
        {
            if (!system.IsAlive())
                continue;

            system.EmissionEnabled = system.Loop = emitting;
            if (emitting)
                system.Play();
        }
    }
}
