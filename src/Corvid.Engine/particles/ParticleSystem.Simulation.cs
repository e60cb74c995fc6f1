/*
 * Ages, moves and emits the system's particles. Each frame Simulate first spends any warming in
 * fixed steps, then takes one Step of the frame's length, adds births for the distance moved and
 * tells the ParticleRenderer. Step updates the live particles before Run advances _time and emits,
 * so a newborn is not moved until the next step. Begin resets _time, the owed fractions and
 * _warmingLeft, which carry over between steps.
 */
namespace CorvidEngine.Particles;

public sealed partial class ParticleSystem
{
    private const float ShortestRun = 0.01f;

    // An object that moves more metres than this in a frame has been put somewhere else, and leaves no track.
    private const float LongestStride = 5f;

    /// <summary>
    /// Only the first ParticleCount entries are live; those behind them are leftovers to be
    /// overwritten.
    /// </summary>
    private Particle[] _particles = [];

    // The fraction of a particle that the rate has earned so far.
    private float _owed;
    private float _owedForWay;
    /// <summary>
    /// Null after Begin, so that the first step of a run counts no distance.
    /// </summary>
    private Vector3? _lastPosition;

    // Warming waits for the first step, by when whoever made the object has put it in its place.
    private float _warmingLeft;

    public int ParticleCount { get; private set; }
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public Color ColorOf(in Particle particle)
    {
        // An empty array must be caught here, as PlaceInLife would give -1 as the second key.
        if (ColorOverLife.Length == 0)
            return Color.White;

        (int from, int to, float t) = PlaceInLife(particle, ColorOverLife.Length);
        return Color.Lerp(ColorOverLife[from], ColorOverLife[to], t);
    }

    public float SizeOf(in Particle particle)
    {
        if (SizeOverLife.Length == 0)
            return particle.StartSize;

        (int from, int to, float t) = PlaceInLife(particle, SizeOverLife.Length);
        return particle.StartSize * Maths.Lerp(SizeOverLife[from], SizeOverLife[to], t);
    }

    private static (int From, int To, float T) PlaceInLife(in Particle particle, int keys)
    {
        // With 3 keys and three quarters of the life gone, place is 1.5: halfway between keys 1
        // and 2. At the very end the second key is held at the last one.
        float place = Maths.Clamp01(particle.Age / particle.Lifetime) * (keys - 1);
        return ((int)place, Math.Min((int)place + 1, keys - 1), place - (int)place);
    }

    private static float Draw(Vector2 range) => GameRandom.Range(range.X, range.Y);

    private void Simulate(float seconds)
    {
        for (; _warmingLeft > 0f; _warmingLeft -= WarmingStep)
            Step(WarmingStep);
        if (!IsPlaying)
            return;

        Step(seconds);
        if (RatePerMetre > 0f)
            EmitAlongWay();
        // The step in which the last particle dies still gets here, because IsPlaying was read
        // before it.
        GetComponent<ParticleRenderer>().OrNull()?.NoteChange(this);
    }

    private void Step(float seconds)
    {
        Vector3 pull =
            (WorldSpace ? Vector3.Down : Transform.InverseTransformDirection(Vector3.Down)) * (Gravity * seconds);
        // Survivors are packed to the front in their old order. The write index never passes the
        // read index, so no unread particle is lost.
        int kept = 0;
        foreach (ref Particle particle in _particles.AsSpan(0, ParticleCount))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            // Half the pull gives the exact path under steady gravity: with Gravity 10 and a step
            // of 0.1, pull is 1 and the fall adds 0.05.
            particle.Position += (particle.Velocity + pull / 2f) * seconds;
            particle.Velocity += pull;
            particle.Rotation += particle.Spin * seconds;
            _particles[kept++] = particle;
        }
        ParticleCount = kept;
        Run(seconds);
    }

    private void Run(float seconds)
    {
        // A run of length 0 would use up no time, and a looping system would never leave the loop
        // below.
        float duration = MathF.Max(Duration, ShortestRun);
        while (IsEmitting && seconds > 0f)
        {
            float until = _time + seconds;
            EmitBetween(MathF.Max(_time, 0f), MathF.Min(until, duration));
            // What is left beyond the run's end goes into the next one. With Duration 1, _time 0.9
            // and a step of 0.25, it emits for 0.9 to 1, then for 0 to 0.15. A negative result
            // means that the run has not ended.
            seconds = until - duration;
            _time = seconds >= 0f ? 0f : until;
            IsEmitting = Loop || seconds < 0f;
        }
    }

    private void EmitBetween(float from, float until)
    {
        if (!EmissionEnabled || until <= from)
            return;

        // At 10 a second, a step of 0.25 earns 2.5: two are born and 0.5 is kept.
        _owed += MathF.Max(Rate, 0f) * (until - from);
        int count = (int)_owed;
        _owed -= count;
        foreach (ParticleBurst burst in Bursts)
        {
            // The start counts and the end does not, so a burst on the border of two steps fires
            // once.
            if (burst.Time >= from && burst.Time < until)
                count += burst.Count;
        }

        Emit(count, Vector3.Zero);
    }

    private void EmitAlongWay()
    {
        Vector3 back = (_lastPosition ?? Transform.Position) - Transform.Position;
        // Stored before the checks, so that distance covered during a delay, a pause in emission
        // or a jump is not made up for later.
        _lastPosition = Transform.Position;
        if (!IsEmitting || !EmissionEnabled || _time < 0f || back.Magnitude > LongestStride)
            return;

        _owedForWay += RatePerMetre * back.Magnitude;
        int count = (int)_owedForWay;
        _owedForWay -= count;
        Emit(count, WorldSpace ? back : Vector3.Zero);
    }

    // The particles are spread evenly from the emitter to an offset.
    private void Emit(int count, Vector3 spread)
    {
        // Births beyond MaxParticles are dropped, not put off.
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (ParticleCount + count > _particles.Length)
            Array.Resize(ref _particles, Math.Min(2 * (ParticleCount + count) + 8, MaxParticles));
        for (int index = 0; index < count; index++)
        {
            _particles[ParticleCount] = MakeParticle();
            // Four particles lie at 0, 1/4, 1/2 and 3/4 of the way back; the far end is left out.
            _particles[ParticleCount++].Position += spread * ((float)index / count);
        }
    }

    private Particle MakeParticle()
    {
        (Vector3 position, Vector3 direction) = PickStart();
        Vector3 velocity = direction * Draw(Speed);
        return new Particle
        {
            Position = WorldSpace ? Transform.TransformPoint(position) : position,
            Velocity = WorldSpace ? Transform.TransformVector(velocity) : velocity,
            Lifetime = MathF.Max(Draw(Lifetime), float.Epsilon),
            StartSize = Draw(Size),
            Rotation = Spin == Vector2.Zero ? 0f : GameRandom.Range(0f, 360f),
            Spin = Draw(Spin),
        };
    }

    private (Vector3 Position, Vector3 Direction) PickStart()
    {
        if (Shape == EmitterShape.Box)
            return (
                Vector3.Scale(
                    new Vector3(GameRandom.Value, GameRandom.Value, GameRandom.Value) - Vector3.One / 2f,
                    BoxSize
                ),
                Vector3.Up
            );

        if (Shape is EmitterShape.Sphere or EmitterShape.Hemisphere)
        {
            Vector3 inside = GameRandom.InsideUnitSphere;
            if (Shape == EmitterShape.Hemisphere)
                inside.Y = MathF.Abs(inside.Y);
            // The direction comes from the unscaled point, so particles still fly apart when
            // Radius is 0.
            return (inside * Radius, inside.Normalized);
        }

        Vector2 onDisc = GameRandom.InsideUnitCircle;
        Vector3 outward = new Vector3(onDisc.X, 0f, onDisc.Y).Normalized;
        if (Shape == EmitterShape.Ring)
            return (outward * Radius, outward);

        (float sin, float cos) = MathF.SinCos(onDisc.Magnitude * Angle * Maths.DegreesToRadians);
        // Tilt grows with the distance from the centre: at Angle 25, a particle halfway out leans
        // 12.5 degrees.
        return (outward * (onDisc.Magnitude * Radius), outward * sin + Vector3.Up * cos);
    }
}
