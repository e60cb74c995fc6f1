namespace CorvidEngine.Particles;

/// <summary>
/// Emits and moves particles, which the <see cref="ParticleRenderer"/> beside it draws. A setting of two numbers
/// is a range, from which each particle draws its own value.
/// </summary>
[Requires(typeof(ParticleRenderer))]
public sealed partial class ParticleSystem : Behaviour
{
    private const float WarmingStep = 0.05f;
    private const float LongestWarming = 30f;

    private static readonly PhaseList<ParticleSystem> Systems = new(FramePhase.Simulation, system =>
        system.Simulate(Time.Delta)
    );

    /// <summary>The seconds of one run.</summary>
    public float Duration = 1f;
    public float StartDelay;
    public bool Loop = true;

    /// <summary>Whether a looping system starts as if it had long been running.</summary>
    public bool Prewarm;
    public bool PlayOnActivation = true;

    /// <summary>While false nothing is born, but the run goes on and live particles finish.</summary>
    public bool EmissionEnabled = true;

    /// <summary>Particles a second.</summary>
    public float Rate = 10f;

    /// <summary>Further particles for each metre that the object moves, spread along its way.</summary>
    public float RatePerMetre;
    public ParticleBurst[] Bursts = [];
    public int MaxParticles = 500;

    public EmitterShape Shape;
    public float Radius;

    /// <summary>The degrees between a cone's axis and its side.</summary>
    public float Angle = 25f;
    public Vector3 BoxSize = Vector3.One;

    public Vector2 Lifetime = Vector2.One;
    public Vector2 Speed = Vector2.One;
    public Vector2 Size = new(0.2f, 0.2f);

    /// <summary>Degrees a second. A system that spins also starts its particles at random angles.</summary>
    public Vector2 Spin;

    /// <summary>Colours spread evenly over a particle's life.</summary>
    public Color[] ColorOverLife = [Color.White];

    /// <summary>Factors of the size, spread evenly over a particle's life.</summary>
    public float[] SizeOverLife = [1f];

    /// <summary>Metres a second squared, down the world's y.</summary>
    public float Gravity;

    /// <summary>Whether particles stay behind when the object moves.</summary>
    public bool WorldSpace;

    private float _time;

    /// <summary>Whether a run is going on.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True until the run has ended and its last particle has died.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    /// <summary>Starts a run, unless one is going on.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.Begin());

    /// <summary>Ends the run; live particles finish.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static system => system.IsEmitting = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system.ParticleCount = 0);

    protected override void OnEnable()
    {
        Systems.Add(this);
        if (PlayOnActivation)
            Begin();
    }

    protected override void OnDisable()
    {
        Systems.Remove(this);
        (IsEmitting, ParticleCount) = (false, 0);
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        using var systems = new ScratchList<ParticleSystem>();
        if (withChildren)
            GameObject.GetComponentsInChildren(systems.Items);
        else
            systems.Items.Add(this);
        foreach (ParticleSystem system in systems.Items)
            action(system);
    }

    private void Begin()
    {
        if (IsEmitting || !IsActiveAndEnabled)
            return;

        bool warm = Loop && Prewarm;
        (IsEmitting, _time, _owed) = (true, warm ? 0f : -StartDelay, 0f);
        (_lastPosition, _owedForWay) = (null, 0f);
        _warmingLeft = warm ? MathF.Min(MathF.Max(Duration, Lifetime.Y), LongestWarming) : 0f;
    }
}
