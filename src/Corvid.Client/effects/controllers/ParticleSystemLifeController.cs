using CorvidEngine.Particles;

namespace GameEffects;

/// <summary>A controller that goes to sleep by itself when its lifetime has passed. It is enabled only while it counts.</summary>
public class ParticleSystemLifeController : ParticleSystemController
{
    private const float LifetimeMargin = 0.1f;

    /// <summary>Seconds since the last wake.</summary>
    public float LifetimePassed { get; private set; }

    public override void InitEditor()
    {
        ParticleSystem[] systems = FindSystems();
        (Loop, Lifetime) = (systems.Length == 0, 0f);
        if (Loop)
            return;

        foreach (ParticleSystem system in systems)
        {
            Loop |= system.Loop;
            Lifetime = system.Loop ? 0f : MathF.Max(Lifetime, system.Duration + system.StartDelay);
        }
        Lifetime += LifetimeMargin;
    }

    protected internal override void DOWakeup(bool isRespawn) => (LifetimePassed, Enabled) = (0f, !Loop);

    // An asset that is woken under an inactive parent is created later, and goes on counting.
    protected override void OnCreated() => Enabled &= IsAwake;

    protected override void OnFrame()
    {
        if (Lifetime > 0f && IsAwake && (LifetimePassed += Time.Delta) > Lifetime)
            Sleep();
    }

    /// <summary>The systems on its own object, or else those below it.</summary>
    protected ParticleSystem[] FindSystems() =>
        GetComponents<ParticleSystem>() is { Length: > 0 } own ? own : GetComponentsInChildren<ParticleSystem>();
}
