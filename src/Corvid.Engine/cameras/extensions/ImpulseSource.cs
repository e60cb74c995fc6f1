namespace CorvidEngine.Cameras;

/// <summary>Sends out shakes for <see cref="ImpulseListener"/>s. A shake keeps the settings that it began with, and outlives its source.</summary>
public sealed class ImpulseSource : Behaviour
{
    /// <summary>One bit for each channel that it sends on.</summary>
    public int Channels = 1;

    /// <summary>The direction of the shake, in the camera's axes, and its size in metres.</summary>
    public Vector3 DefaultVelocity = Vector3.Down;

    /// <summary>Swings a second; 0 for a single push.</summary>
    public float Frequency = 12f;
    public float AttackTime;
    public float SustainTime = 0.2f;
    public float DecayTime = 0.7f;

    /// <summary>The distance within which it is felt in full.</summary>
    public float ImpactRadius = 100f;

    /// <summary>The further distance over which it fades to nothing.</summary>
    public float DissipationDistance = 1000f;

    public void Generate() => Generate(DefaultVelocity);

    public void Generate(Vector3 velocity) => GenerateAt(Transform.Position, velocity);

    public void GenerateAt(Vector3 position, Vector3 velocity) => Impulses.Add(new Impulse(this, position, velocity));
}
