/*
 * Copies the source's settings when built, so later changes to the source leave a running shake
 * alone. Age comes from the clock at each read, so nothing has to advance it.
 */
namespace CorvidEngine.Cameras;

/// <summary>One shake on its way, in game time.</summary>
internal readonly struct Impulse(ImpulseSource source, Vector3 position, Vector3 velocity)
{
    private readonly double _start = Time.Precise;
    private readonly float _frequency = source.Frequency;
    private readonly float _attack = source.AttackTime;
    private readonly float _decay = source.DecayTime;
    private readonly float _duration = source.AttackTime + source.SustainTime + source.DecayTime;
    private readonly float _radius = source.ImpactRadius;
    private readonly float _dissipation = source.DissipationDistance;

    public int Channels { get; } = source.Channels;
    public bool IsOver => Age >= _duration;

    private float Age => (float)(Time.Precise - _start);

    public Vector3 ShiftAt(Vector3 listener, bool ignoreHeight)
    {
        Vector3 way = listener - position;
        float distance = (ignoreHeight ? way with { Y = 0f } : way).Magnitude;
        // Attack, decay and distance multiply. With no attack, 0.2 s sustain and 0.7 s decay, age
        // 0.55 leaves 0.35 s, giving 0.5; radius 100 and dissipation 1000 give 0.5 at distance
        // 600, so 0.25 in all. Ramp tests the length first, so zero never divides.
        float strength =
            Ramp(Age, _attack) * Ramp(_duration - Age, _decay) * Ramp(_radius + _dissipation - distance, _dissipation);
        return velocity * (strength * MathF.Cos(MathF.Tau * _frequency * Age));
    }

    /// <summary>Rises from 0 to 1 over a length, which may be none.</summary>
    private static float Ramp(float value, float length) =>
        value >= length ? 1f
        : value <= 0f ? 0f
        : value / length;
}
